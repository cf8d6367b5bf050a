PASSED vec4 tint;
PASSED vec2 texel;

#ifdef VERTEX
layout(location = 0) in vec2 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 color;
uniform vec4 screen;

void main() {
  gl_Position = vec4(position / screen.xy * 2.0 - 1.0, 0.0, 1.0);
  tint = color;
  texel = uv;
}
#else
uniform sampler2D picture;
out vec4 pixel;

void main() {
  pixel = texture(picture, texel) * tint;
}
#endif
