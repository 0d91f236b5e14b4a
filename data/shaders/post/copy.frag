uniform sampler2D _MainTex;

in vec2 vUv;
out vec4 fragment;

void main() {
  fragment = texture(_MainTex, vUv);
}
