namespace Thornmere.Packer;

/// <summary>The package's figures, for checking what the models that show them can do.</summary>
internal sealed class ModelFigures
{
    private readonly Dictionary<string, Func<FigurePlan>> _plans = [];

    /// <summary>The figure that a model's first skeleton names.</summary>
    public static string? NameIn(TemplateNode model) =>
        model.Walk().Select(node => node.Get<Skeleton>()).FirstOrDefault(skeleton => skeleton is not null)
            ?[nameof(Skeleton.Figure)]?.AsText();

    public void Add(string name, Func<FigurePlan> plan) => _plans[name] = plan;

    /// <summary>Nothing for a name that is no figure; that is reported where the template is written.</summary>
    public FigurePlan? In(TemplateNode? model) =>
        model is not null && NameIn(model) is { } name ? _plans.GetValueOrDefault(name.Split('/')[^1])?.Invoke() : null;
}
