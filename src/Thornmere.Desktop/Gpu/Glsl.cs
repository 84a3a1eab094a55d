/*
 * Holds the shader text that GpuProgram compiles: one vertex stage, and a prelude that it joins to
 * the front of each fragment source. The vertex stage hands its coordinates and colours on
 * unchanged and the prelude declares them again as inputs, so a name or type changed in one text
 * must change in the other.
 */
namespace Thornmere.Desktop;

/// <summary>The GLSL that every draw shares.</summary>
internal static class Glsl
{
    public const string Projection = "projection";

    /// <summary>
    /// Locations 0 to 4 are the numbers that GpuMesh.Reserve describes the vertex fields under;
    /// renumbering one side alone would feed an input from the wrong field.
    /// </summary>
    public const string VertexProgram = $$"""
        #version 330
        layout(location = 0) in vec3 cornerPosition;
        layout(location = 1) in vec2 cornerUv;
        layout(location = 2) in vec2 cornerUv2;
        layout(location = 3) in vec4 cornerColor;
        layout(location = 4) in vec4 cornerFlash;
        uniform mat4 {{Projection}};
        out vec2 uv;
        out vec2 uv2;
        out vec4 color;
        out vec4 flash;

        void main()
        {
            uv = cornerUv;
            uv2 = cornerUv2;
            color = cornerColor;
            flash = cornerFlash;
            gl_Position = {{Projection}} * vec4(cornerPosition, 1.0);
        }
        """;

    /// <summary>Put in front of every fragment program; docs/shaders.md describes it to their authors.</summary>
    public const string Prelude = """
        #version 330
        in vec2 uv;
        in vec2 uv2;
        in vec4 color;
        in vec4 flash;
        uniform sampler2D _MainTex;
        out vec4 result;

        vec4 painted(vec4 texel)
        {
            return texel * color + vec4(flash.rgb * texel.a, 0.0);
        }

        float brightness(vec3 rgb)
        {
            return dot(rgb, vec3(0.299, 0.587, 0.114));
        }
        #line 1

        """;

    /// <summary>
    /// Reads the texture at the first coordinates only; uv2 is left to other fragment programs.
    /// </summary>
    public const string StandardProgram = "void main() { result = painted(texture(_MainTex, uv)); }";
}
