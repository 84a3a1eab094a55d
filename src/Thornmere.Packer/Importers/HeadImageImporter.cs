namespace Thornmere.Packer;

/// <summary>Draws the players' head images into the folder that the services put on the web.</summary>
public sealed class HeadImageImporter : IImporter
{
    public void Plan(ContentFolder content, PackagePlan plan)
    {
        foreach (var file in content.Take(file => file is { Folder: "headimg", Suffix: ".svg" }))
            plan.AddFile($"web/headimg/{file.Name}.png", file.Place,
                _ => new SvgSource(file).Draw(plan.Cache).ToPng(plan.Cache));
    }
}
