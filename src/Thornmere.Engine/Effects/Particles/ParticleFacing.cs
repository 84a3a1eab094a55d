namespace Thornmere.Engine;

/// <summary>Which way a particle's sprite lies.</summary>
public enum ParticleFacing
{
    Camera,

    /// <summary>Towards the camera, with the sprite's right pointing along the particle's flight.</summary>
    Flight,

    /// <summary>Flat in the world's x-z plane.</summary>
    Ground,

    /// <summary>In the node's x-y plane, so that it turns and mirrors with the node.</summary>
    Node,
}
