namespace Thornmere.Packer;

/// <summary>Renders NAME.film.yaml into NAME.mp4 beside the bundles.</summary>
public sealed class FilmImporter : IImporter
{
    // A film takes seconds to make, so it outlasts rebuilds of the packer. Raise this when films should change.
    private const string Recipe = "film 1";

    public void Plan(ContentFolder content, PackagePlan plan)
    {
        foreach (var file in content.Take(".film.yaml"))
        {
            plan.AddFile($"{PackageLayout.ContentFolder}/{file.Name}.mp4", file.Place, build =>
            {
                var board = new Storyboard(file.Yaml.AsMap(), content);
                var inputs = board.Layers.Select(layer => layer.Art).Prepend(file);
                return build.Cache.GetAcrossBuilds(Recipe, inputs, () => FilmEncoder.Encode(board, build.Cache));
            });
        }
    }
}
