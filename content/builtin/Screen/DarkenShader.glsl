// Dims a camera's whole picture, the corners most.
uniform float dimming;  // The share of the light that is taken away everywhere.
uniform float vignette; // The further share that is taken away in the corners.

void main()
{
    vec4 picture = painted(texture(_MainTex, uv));
    float towardsCorner = smoothstep(0.25, 0.7, distance(uv, vec2(0.5)));
    result = vec4(picture.rgb * (1.0 - dimming) * (1.0 - vignette * towardsCorner), picture.a);
}
