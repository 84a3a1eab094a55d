/*
 * Pairs each drawn piece with its cut by position, groups the pairs by part name and makes a body
 * part of each group. All this happens in the constructor, which must set the rig and skins first
 * because ToPart reads them. Looks are numbered as pieces introduce them, so LookNumber knows them
 * all only after construction.
 */
namespace Thornmere.Packer;

/// <summary>Gathers the pieces of a drawing into parts, and hangs each on its bone.</summary>
internal sealed class PartList
{
    /// <summary>
    /// A look's index is its number. The first entry must be there from the start, as ToPart looks
    /// up the plain look's name before any other look is added.
    /// </summary>
    private readonly List<string> _looks = ["plain"];
    private readonly Rig _rig;
    private readonly string[] _skins;

    public PartList(FigureDrawing drawing, CutoutSheet sheet, Rig rig, string[] skins)
    {
        (_rig, _skins) = (rig, skins);
        Parts = [.. drawing.Pieces.Zip(sheet.Cuts).GroupBy(pair => pair.First.Part).Select(part => ToPart([.. part]))];
    }

    public BodyPart[] Parts { get; }

    /// <summary>Null for a part that the rig knows and this figure does without.</summary>
    public int? NumberOf(string name, Place place)
    {
        // The index in Parts is the part's number; FindIndex gives -1 for a missing name, which
        // the pattern turns away.
        if (Array.FindIndex(Parts, part => part.Name == name) is >= 0 and var number)
            return number;
        return _rig.Has(name) || _rig.PartBones.ContainsKey(name)
            ? null
            : throw place.Unknown($"there is no part '{name}'", name, Parts.Select(part => part.Name));
    }

    /// <summary>Shared motions may ask for looks that this figure was not drawn with.</summary>
    public int LookNumber(string look) => _looks.Contains(look) ? _looks.IndexOf(look) : Cutout.PlainLook;

    private BodyPart ToPart((DrawnPiece Piece, Cut Cut)[] pictures)
    {
        // The first piece decides the bone and the flashing for the whole part.
        var first = pictures[0].Piece;
        var bone = BoneOf(first);
        var joint = _rig.JointOf(bone);
        var cutouts = new List<Cutout>();
        foreach (var (piece, (drawn, uv)) in pictures)
        {
            // A later piece may leave out its bone, but one that it names must match.
            if (piece.Bone is not null && BoneOf(piece) != bone)
                throw piece.Place.Error($"'{piece.Part}' hangs on another bone in line {first.Place.Line}");
            if (piece.Look is not null && !_looks.Contains(piece.Look))
                _looks.Add(piece.Look);

            var (skin, look) = (SkinOf(piece), LookNumber(piece.Look ?? _looks[Cutout.PlainLook]));
            // A part has at most one cutout for each pair of skin and look.
            if (cutouts.Exists(other => other.Skin == skin && other.Look == look))
                throw piece.Place.Error($"'{piece.Part}' is drawn twice; group the two, or name one differently");

            // The drawing's y runs down and the cutout's runs up. With the joint at (50, 80), a
            // piece whose left is 40 and bottom 100 starts at (-10, -20).
            var bottomLeft = new Vector2(drawn.X - joint.X, joint.Y - drawn.Max.Y);
            cutouts.Add(new Cutout(skin, look, new Rect(bottomLeft, drawn.Size), uv));
        }
        return new BodyPart(first.Part, bone, [.. cutouts], first.Flashes);
    }

    /// <summary>
    /// A bone named by the piece wins, then the rig's usual bone for the part, then the bone that
    /// shares the part's name.
    /// </summary>
    private int BoneOf(DrawnPiece piece) => piece.Bone is null && _rig.PartBones.TryGetValue(piece.Part, out var usual)
        ? usual
        : _rig.NumberOf(piece.Bone ?? piece.Part, piece.Place);

    private int SkinOf(DrawnPiece piece) => piece.Skin switch
    {
        null => Cutout.EverySkin,
        var skin when _skins.Contains(skin) => Array.IndexOf(_skins, skin),
        var skin => throw piece.Place.Unknown($"the figure's 'skins' do not list '{skin}'", skin, _skins),
    };
}
