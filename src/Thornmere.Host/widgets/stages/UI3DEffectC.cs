namespace Thornmere.Host.Widgets;

/// <summary>A place for one effect's camera.</summary>
public sealed class EffectPoint
{
    public int id;
    public Vector3 point;
}

/// <summary>Hands out camera spots far enough apart that effects do not appear in each other's pictures.</summary>
public sealed class UI3DEffectC
{
    private const float gInterval = 100;
    private const float SpotHeight = -10000;
    private const CustomLayer Layer = CustomLayer.Layer_20;

    private readonly Queue<EffectPoint> pointQueue = [];
    private readonly List<EffectPoint> useing = [];
    private float gIndexPos;
    private int idlength = 1;

    /// <summary>Shows an effect in an image, at a position relative to a camera on a spot of its own.</summary>
    public void SetEffect(RawImage img, string path, Vector3 pos)
    {
        // Bound only afterwards: setting up clears the former effect, which gives back whatever spot is bound.
        var effect = img.Object.GetOrAdd<UI3DEffect>();
        if (effect.SetEffect(path, pos, Layer) is null)
            return;

        var spot = GetPoint();
        effect.BindEvent(spot.id, OnEffectDestroy);
        InsertUesiing(spot);
        effect.CameraObj!.Position = spot.point;
    }

    /// <summary>Shows a model in an image, seen from a place in the world.</summary>
    public void SetObj(RawImage img, Node? target, Vector3 position_, Vector3 rotatex_) =>
        img.Object.GetOrAdd<UI3DRenderTexture>().SetEffect(target, position_, rotatex_, (int)Layer);

    /// <summary>A free spot, or else a new one.</summary>
    public EffectPoint GetPoint()
    {
        if (pointQueue.TryDequeue(out var free))
            return free;

        var spot = new EffectPoint { id = idlength++, point = new Vector3(gIndexPos, SpotHeight, 0) };
        gIndexPos += gInterval;
        return spot;
    }

    public void InsertUesiing(EffectPoint point) => useing.Add(point);

    /// <summary>Frees a spot that is in use.</summary>
    public void DeleteUseing(int id)
    {
        if (useing.FindLastIndex(spot => spot.id == id) is >= 0 and var index)
        {
            pointQueue.Enqueue(useing[index]);
            useing.RemoveAt(index);
        }
    }

    public void OnEffectDestroy(int id) => DeleteUseing(id);
}
