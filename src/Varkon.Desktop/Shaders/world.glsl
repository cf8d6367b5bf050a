// Light and haze are worked out for each corner; a pixel only looks up its shadow. That keeps a software rasteriser fast.
PASSED vec4 shaded; // the colour in shadow, and the alpha
#ifdef SUNLIT
PASSED vec3 sunlit; // what direct sunlight adds
#endif
#ifdef SHADOWED
PASSED vec3 inShadowMap;
#endif
#ifdef RIPPLED
PASSED vec4 ripple; // the phases across and along the ripples, their depth, and the mottling of firm ground
#endif
#ifdef TEXTURED
PASSED vec2 texel;
#endif

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 normalAndGlow;
layout(location = 3) in vec4 color;
layout(location = 4) in vec4 skyline;

// The rows are filled in by WorldShaders, in this order.
uniform vec4 view[16];
#define toClip mat4(view[0], view[1], view[2], view[3])
#define toShadowMap mat4(view[4], view[5], view[6], view[7])
#define eye view[8].xyz
#define shadowTexel view[8].w
#define towardsLight view[9].xyz
#define night view[9].w
#define NightBlindness 0.2
#define sunlight view[10].rgb
#define seconds view[10].w
#define skyLight view[11].rgb
#define bounceLight view[12].rgb
#define haze view[13].rgb
#define hazeDensity view[13].w
#define towardsSun view[14].xyz
#define sunGlow view[15].rgb

const int Lamps = 6;
uniform vec4 thing[9 + Lamps * 2];
#define toWorld mat4(thing[0], thing[1], thing[2], thing[3])
#define tint thing[4]
#define emission thing[5].rgb
#define hazeShare thing[5].w
#define rim thing[6]
#define uvOffset thing[7].xy
#define plainColor thing[7].z
#define additive thing[7].w
// Strewn things: the draw distance (0 for things that never fade), the share of it that the highest rank gives up,
// the share over which a thing sinks away, and how much height counts for against distance.
#define fading thing[8]
const float SinkDepth = 1.6;

invariant gl_Position;

void main() {
  vec3 world = (toWorld * vec4(position, 1.0)).xyz;
  vec3 blown = world;
#ifdef SWAYING
  // Shadows are looked up where the corner rests, because they were cast from there.
  float gust = seconds * 1.7 + dot(world, vec3(0.7, 0.5, 0.45));
  blown += vec3(0.1, 0.06, 0.08) * skyline.x * (sin(gust) + 0.4 * sin(gust * 2.3));
#endif
#ifndef GROUND
  if (fading.x > 0.0) {
    // Far away, a thing sinks into the ground before its rank's reach, rather than vanishing at once.
    float reach = fading.x * (1.0 - fading.y * skyline.y);
    float weighted = length((world - eye) * vec3(1.0, fading.w, 1.0));
    blown.y -= SinkDepth * (1.0 - clamp((reach - weighted) / (fading.x * fading.z), 0.0, 1.0));
  }
#endif
  gl_Position = toClip * vec4(blown, 1.0);

  vec4 paint = mix(color, vec4(1.0), plainColor) * tint;
  vec3 fromEye = world - eye;
  float range = length(fromEye) + 0.0001;
  fromEye /= range;
  float clear = exp(-range * range / (range + 160.0) * hazeDensity * hazeShare);
  float sunward = max(dot(fromEye, towardsSun), 0.0);
  sunward *= sunward;
  vec3 air = (haze + sunGlow * sunward * sunward) * (1.0 - clear) * (1.0 - additive);

#ifdef SUNLIT
  vec3 normal = normalize(mat3(toWorld) * (normalAndGlow.xyz * 2.0 - 1.0));
  // A faint glow stands for daylight shining through leaves and cloth, so it fades at night.
  float glow = normalAndGlow.w * (normalAndGlow.w < 0.6 ? 1.0 - night * 0.84 : 1.0);
  float facing = max(dot(normal, towardsLight), 0.0);
  vec3 light = mix(bounceLight, skyLight, normal.y * 0.5 + 0.5);
#ifdef GROUND
  vec2 heading = normalize(towardsLight.xz + 0.0001);
  vec4 share = max(vec4(heading, -heading), 0.0);
  float ridge = dot(skyline, share * share);
  // Slopes count for more than they would, or a high sun would iron the dunes flat.
  facing = clamp(facing + (facing - towardsLight.y) * 0.9 + 0.32 * (1.0 - towardsLight.y), 0.0, 1.05) * smoothstep(-0.07, 0.07, towardsLight.y - ridge);
  paint.a = 1.0;
#else
  // The bright sand lights whatever stands on it.
  light *= 1.18 - 0.14 * max(normal.y, 0.0);
  facing *= 1.2 - 0.15 * normal.y;
#ifdef RIMMED
  paint.rgb += rim.rgb * rim.a * pow(1.0 - abs(dot(normal, fromEye)), 1.5);
#endif
#endif
  // Moonlight drains a little colour, so the sand turns grey-blue, while rock, leaf and timber keep their own hue.
  vec3 seen = mix(paint.rgb, vec3(dot(paint.rgb, vec3(0.4, 0.45, 0.15))), night * NightBlindness);
  vec3 lamplight = vec3(0.0);
#ifdef LAMPLIT
  for (int i = 0; i < Lamps && thing[9 + i * 2].w > 0.0; i++) {
    vec4 lamp = thing[9 + i * 2];
    vec3 toLamp = lamp.xyz - world;
    float away = length(toLamp) + 0.001;
    float reach = max(1.0 - away * lamp.w, 0.0);
    lamplight += thing[10 + i * 2].rgb * reach * reach * (0.35 + 0.65 * max(dot(normal, toLamp) / away, 0.0));
  }
#endif
  shaded = vec4((mix(seen * light + paint.rgb * lamplight, paint.rgb, glow) + emission) * clear + air, paint.a);
  sunlit = seen * sunlight * facing * (1.0 - glow) * clear;
#else
  shaded = vec4((paint.rgb + emission) * clear + air, paint.a);
#endif

#ifdef SHADOWED
  inShadowMap = (toShadowMap * vec4(world + normal * shadowTexel, 1.0)).xyz * 0.5 + 0.5;
#endif
#ifdef RIPPLED
  ripple = vec4(uv, vec2(color.a, 1.0 - color.a) * (1.0 - smoothstep(6.0, 42.0, range)));
#endif
#ifdef TEXTURED
  texel = uv + uvOffset;
#endif
}

#else
uniform sampler2D picture;
uniform sampler2DShadow shadowMap;
out vec4 pixel;

float wave(float phase) {
  float t = abs(fract(phase) * 2.0 - 1.0);
  return t * t * (3.0 - 2.0 * t) - 0.5;
}

void main() {
  pixel = shaded;
#ifdef SUNLIT
  float sun = 1.0;
#ifdef SHADOWED
  // Shadows thin out over the outer part of the map, whose corners are rounded off, so that its edge is never seen.
  vec2 offCentre = inShadowMap.xy * 2.0 - 1.0;
  offCentre *= offCentre;
  float faded = clamp(dot(offCentre, offCentre) * 1.55 - 0.372, 0.0, 1.0);
  // Four filtered looks a texel apart each way soften the edge over about three texels, so that the map's squares
  // are not seen as steps along it.
  vec2 apart = 1.0 / vec2(textureSize(shadowMap, 0));
  float lit = texture(shadowMap, inShadowMap + vec3(-apart.x, -apart.y, 0.0));
  lit += texture(shadowMap, inShadowMap + vec3(apart.x, -apart.y, 0.0));
  lit += texture(shadowMap, inShadowMap + vec3(-apart.x, apart.y, 0.0));
  lit += texture(shadowMap, inShadowMap + vec3(apart.x, apart.y, 0.0));
  sun = max(lit * 0.25, faded * faded * (3.0 - 2.0 * faded));
#endif
#ifdef RIPPLED
  // A long face towards the wind and a short, dark one behind it.
  float across = fract(ripple.x + wave(ripple.y + wave(ripple.x * 0.13)) * 0.32);
  float slope = (min(across * 1.35, (1.0 - across) * 3.85) - 0.55) * ripple.z;
  sun *= 1.0 + slope * 0.22;
  pixel.rgb *= 1.0 + slope * 0.05;
#endif
  pixel.rgb += sunlit * sun;
#ifdef RIPPLED
  // Firm ground is broken into small facets, like everything that stands on it.
  vec2 cell = ripple.xy * vec2(0.62, 3.1);
  vec2 within = fract(cell);
  float facet = fract(dot(floor(cell), vec2(0.7549, 0.5698)) + step(within.x, within.y) * 0.382);
  pixel.rgb *= 1.0 + (fract(facet * facet * 37.0) - 0.5) * 0.075 * ripple.w;
#endif
#endif
#ifdef TEXTURED
  pixel *= texture(picture, texel);
#endif
}
#endif
