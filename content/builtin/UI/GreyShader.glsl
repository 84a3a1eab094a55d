// Drains the colour from a picture, tint included.
uniform float dimming; // The share of the light that is taken away as well.

void main()
{
    vec4 colored = painted(texture(_MainTex, uv));
    result = vec4(vec3(brightness(colored.rgb) * (1.0 - dimming)), colored.a);
}
