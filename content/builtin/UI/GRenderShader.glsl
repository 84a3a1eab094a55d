// Recovers transparency from two pictures of one scene: _MainTex over white and _BlackTex over black.
uniform sampler2D _BlackTex;
uniform float _Grey; // 1 drains the colour.

void main()
{
    vec3 overBlack = texture(_BlackTex, uv).rgb;
    vec3 showingThrough = texture(_MainTex, uv).rgb - overBlack;

    // Added light burns out over white, so the channel that lets most through is the one to believe.
    float alpha = 1.0 - clamp(max(showingThrough.r, max(showingThrough.g, showingThrough.b)), 0.0, 1.0);
    result = painted(vec4(mix(overBlack, vec3(brightness(overBlack)), _Grey), alpha));
}
