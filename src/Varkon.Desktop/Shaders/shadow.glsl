#ifdef VERTEX
layout(location = 0) in vec3 position;
uniform vec4 toClip[4];

void main() {
  gl_Position = mat4(toClip[0], toClip[1], toClip[2], toClip[3]) * vec4(position, 1.0);
}
#else
void main() {}
#endif
