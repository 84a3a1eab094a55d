// The mean of four taps on the diagonals. Between texels, each tap is itself a mean of four.
uniform float spread; // How far the taps are from the middle on each axis, in texels of the source.

void main()
{
    vec2 offset = spread / vec2(textureSize(_MainTex, 0));
    vec4 sum = texture(_MainTex, uv + vec2(-offset.x, -offset.y))
        + texture(_MainTex, uv + vec2(-offset.x, offset.y))
        + texture(_MainTex, uv + vec2(offset.x, offset.y))
        + texture(_MainTex, uv + vec2(offset.x, -offset.y));
    result = painted(sum / 4.0);
}
