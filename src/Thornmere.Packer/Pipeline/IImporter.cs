namespace Thornmere.Packer;

/// <summary>Turns one sort of source file into assets or package files. <see cref="PackOptions"/> lists them.</summary>
public interface IImporter
{
    /// <summary>
    /// Takes its files and says what it will make of them. The making itself comes later, in parallel, when every
    /// asset's name is known.
    /// </summary>
    void Plan(ContentFolder content, PackagePlan plan);
}
