/*
 * Checks templates in one folder and adds a problem for each lack, so that one run shows them
 * together. Apply joins two searches: MissingNodes looks at the template's own nodes,
 * MissingInFigure at the figure that its first skeleton names. The plan's figures must be known by
 * then, because a figure that can't be found is passed over.
 */
using Thornmere.Host.BattleView;

namespace Thornmere.Packer;

/// <summary>Says what a template in the folder "models" lacks of the things that every actor looks for.</summary>
public sealed class ModelRule : ITemplateRule
{
    private const string Folder = "models";

    private static readonly string[] Anchors =
        [ModelNames.Mesh, ModelNames.Head, ModelNames.Shoulder, ModelNames.Center, ModelNames.Foot];

    private static readonly string[] Motions = [ModelNames.Idle, ModelNames.Move, ModelNames.Falldown];
    private static readonly string[] Skins = [ModelNames.PlainSkin, ModelNames.ExclusiveSkin];

    public void Apply(TemplateNode root, SourceFile file, AssetBuild build)
    {
        if (!file.IsIn(Folder))
            return;

        foreach (var lack in MissingNodes(root, build.Plan).Concat(MissingInFigure(root, build.Plan)))
            build.Plan.Problems.Add(root.Place.Error($"the model lacks {lack}"));
    }

    private static IEnumerable<string> MissingNodes(TemplateNode root, PackagePlan plan)
    {
        foreach (var anchor in Anchors.Where(anchor => root.Find(anchor) is null))
            yield return $"the anchor /{anchor}; 'use: fighter' brings it";

        // Only the first drag node in walking order is examined, and the chain names one lack at a
        // time: a missing collider hides a wrong layer until it is mended.
        if (root.Walk().FirstOrDefault(node => node.Get<ObjDrag>() is not null) is not { } handle)
            yield return $"a drag node: one with an {nameof(ObjDrag)}";
        else if (handle.Get<BoxCollider>() is null)
            yield return $"a {nameof(BoxCollider)} on its drag node";
        else if (plan.Layers.Of(handle) != ModelNames.PickLayer)
            yield return $"layer {ModelNames.PickLayer} on its drag node";
    }

    private static IEnumerable<string> MissingInFigure(TemplateNode root, PackagePlan plan)
    {
        if (ModelFigures.NameIn(root) is null)
            return ["a Skeleton with a figure"];
        // The name is there but no figure answers to it. That mistake is reported where the
        // template is written, so it isn't repeated here.
        if (plan.Figures.In(root) is not { } figure)
            return [];

        var motions = Motions.Where(motion => figure.FindMotion(motion) is null);
        // A figure with one skin may call it anything. With two, say PlainSkin and another, only
        // ExclusiveSkin is reported.
        var skins = figure.Skins.Length > 1 ? Skins.Except(figure.Skins) : [];
        return
        [
            .. motions.Select(motion => $"the motion '{motion}'"),
            .. skins.Select(skin => $"the skin '{skin}', which a figure with several skins needs"),
        ];
    }
}
