// Burns a body away in small facets from its tail to its nose, with a glowing edge.
uniform vec4 _NormalColor;
uniform vec4 _EdgeColor;
uniform float _AlphaThreshold;

in vec4 vColor;
in vec3 vRestPosition;
out vec4 fragment;

void main() {
    vec3 cell = floor(mat3(11, 7, 3, -7, 11, 5, 2, -5, 12) * vRestPosition);
    float grain = fract(sin(dot(cell, vec3(12.9898, 78.233, 37.719))) * 43758.5453);
    float left = 0.16 + 0.34 * grain + 0.49 * clamp(vRestPosition.x * 0.55 + 0.55, 0.0, 1.0) - _AlphaThreshold;
    if (left <= 0.0)
        discard;
    fragment = mix(vec4(_EdgeColor.rgb, vColor.a), vColor * _NormalColor, smoothstep(0.04, 0.14, left));
}
