// Text with pictures in it. Only the pictures' quads have second coordinates.
uniform sampler2D _EmojiTex;

void main()
{
    result = painted(uv2.x > 0.0 ? texture(_EmojiTex, uv2) : texture(_MainTex, uv));
}
