namespace Thornmere.Host.Widgets;

/// <summary>Shows a model that already exists in a raw image.</summary>
public sealed class UI3DRenderTexture : CameraImage
{
    private const float FieldOfView = 30;

    /// <summary>Looks at a model from a place in the world. The model stays where it is.</summary>
    public void SetEffect(Node? target, Vector3 position_, Vector3 rotatex_, int layer_) =>
        Aim("UIRenderTextureCamera", target, position_, rotatex_, layer_, FieldOfView);

    /// <summary>Hangs a model from the camera, at a position and angles relative to it.</summary>
    public void SetEffectEx(Node? target, Vector3 position_, Vector3 rotatex_, int layer_, float fov_)
    {
        Aim($"camera{layer_}", target, position_, rotatex_, layer_, fov_);
        if (!target.Exists())
            return;

        target.SetParent(CameraObj);
        (target.LocalPosition, target.LocalAngles) = (position_, rotatex_);
    }

    protected override void OnCreate() => Object.GetOrAdd<RawImage>();

    private void Aim(string cameraName, Node? target, Vector3 position, Vector3 angles, int layer, float fieldOfView)
    {
        Clear();
        if (!target.Exists())
        {
            Log.Error("target can't be null");
            return;
        }

        SetLayerRecursive(target, layer);
        var camera = MakeCamera(cameraName, layer);
        (camera.Node.Position, camera.Node.Angles, camera.FieldOfView) = (position, angles, fieldOfView);
    }
}
