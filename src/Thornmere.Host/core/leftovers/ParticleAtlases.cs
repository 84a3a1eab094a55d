/*
 * Holds data only: each Atlas groups the textures and materials noted under one effect name, each
 * TextureItem describes one texture with its shader, colour and tile counts, and moveRes lists
 * resource paths by effect.
 */
namespace Thornmere.Host.Core;

/// <summary>Notes which textures and materials the particle effects were merged from.</summary>
public sealed class ParticleAtlases : Component
{
    public List<Atlas> Atlases = [];
    public List<ConstRes> moveRes = [];

    [Stored]
    public sealed class Atlas
    {
        public string EffName = "";
        public List<TextureItem> Textures = [];
        public List<Material> Materials = [];
    }

    [Stored]
    public sealed class TextureItem
    {
        public string Name = "";
        public string ShaderName = "";
        public Color Color;
        public int Index;
        public int NumTilesX;
        public int NumTilesY;
        public int Depth;
        public string MatName = "";
    }

    [Stored]
    public sealed class ConstRes
    {
        public string EffName = "";
        public List<string> resPaths = [];
    }
}
