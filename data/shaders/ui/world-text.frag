uniform sampler2D _Atlas;

in vec4 vColor;
in vec2 vUv;
out vec4 fragment;

// In the world a glyph's size on screen is not known beforehand, so the edge is measured here.
void main() {
  float inside = texture(_Atlas, vUv).r - 0.5;
  fragment = vec4(vColor.rgb, vColor.a * clamp(inside / max(fwidth(inside), 0.001) + 0.5, 0.0, 1.0));
}
