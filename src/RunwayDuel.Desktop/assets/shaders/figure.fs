#version 330 core
#include "lighting.glsl"

// Figures are lit per pixel, unlike the stage: they are few, small on screen, and curved all
// over, and their skin, hair and fabrics each catch the light in a way of their own. The
// material's kind and print are set per draw (x, y of material): a branch on a uniform is taken
// or skipped whole by the software renderer, where one on a varying would run every branch for
// every pixel. Texture coordinates of a fabric are metres round and down the body, so prints
// keep one size everywhere.
in vec3 fragPosition;
in vec3 fragNormal;
in vec2 fragUv;
in vec4 fragColor;
in vec4 fragTangent;

// x: the material's kind, y: its print, as the host numbers them.
uniform vec2 material;

// The face's pictures, a sheet of expressions; faceTile picks one (offset, size).
uniform sampler2D texture0;
uniform vec4 faceTile;
// The figure's own hair colour, where the body's surface is hair (in display space).
uniform vec3 ownHair;

uniform vec3 viewPos;
uniform vec3 fogColor;
uniform vec2 fogRange;

out vec4 finalColor;

// The kinds, as the host numbers them.
const int SKIN = 0;
const int HAIR = 1;
const int MATTE = 2;
const int SATIN = 3;
const int SEQUINS = 4;
const int LEATHER = 5;
const int PATENT = 6;
const int KNIT = 7;
const int DENIM = 8;
const int VELVET = 9;
const int LACE = 10;
const int METAL = 11;
const int GEM = 12;
const int GLASS = 13;
const int PEARL = 14;
const int RUBBER = 15;

vec3 linear(vec3 c) { return c * c; }

float hash(vec2 p) { return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453); }

vec2 hash2(vec2 p) { return vec2(hash(p), hash(p + 17.31)); }

// A band of width w (0 to 1 of a period) at the start of each period, softened over a pixel.
float bands(float x, float w)
{
    float f = fract(x);
    float aa = max(fwidth(x), 1e-4);
    return smoothstep(0.0, aa, f) * (1.0 - smoothstep(w - aa, w, f));
}

float disc(vec2 p, float r)
{
    float d = length(p);
    float aa = max(fwidth(d), 1e-4);
    return 1.0 - smoothstep(r - aa, r + aa, d);
}

// How much of the print's ink shows at uv (metres).
float printInk(int print, vec2 uv)
{
    if (print == 1) { return bands(uv.y * 28.0, 0.5); }
    if (print == 2) { return bands(uv.x * 90.0, 0.09) * 0.9; }
    if (print == 3) {
        vec2 g = uv * 26.0;
        g.x += 0.5 * mod(floor(g.y), 2.0);
        return disc(fract(g) - 0.5, 0.2);
    }
    if (print == 4) { return 0.5 * (bands(uv.x * 22.0, 0.5) + bands(uv.y * 22.0, 0.5)); }
    if (print == 5) {
        vec2 g = uv * 40.0;
        vec2 f = fract(g);
        float check = mod(floor(g.x) + floor(g.y), 2.0);
        float tooth = bands(f.x + f.y, 0.5) * (1.0 - check) * step(0.5, fract(g.x * 2.0 + g.y * 2.0 + 0.25));
        return clamp(check + tooth, 0.0, 1.0);
    }
    if (print == 6) {
        vec2 g = uv * 9.0;
        vec2 cell = floor(g);
        vec2 c = fract(g) - 0.5 - (hash2(cell) - 0.5) * 0.35;
        float a = atan(c.y, c.x) + hash(cell) * 6.28;
        float r = length(c);
        float petals = 0.26 * (0.62 + 0.38 * cos(5.0 * a));
        float aa = max(fwidth(r), 1e-4);
        float flower = 1.0 - smoothstep(petals - aa, petals + aa, r);
        float heart = 1.0 - smoothstep(0.07 - aa, 0.07 + aa, r);
        return flower * (1.0 - 0.55 * heart);
    }
    if (print == 7) {
        vec2 g = uv * 14.0;
        vec2 cell = floor(g);
        float best = 9.0;
        for (int i = -1; i <= 1; i++) {
            for (int j = -1; j <= 1; j++) {
                vec2 o = vec2(i, j);
                vec2 q = o + hash2(cell + o) * 0.8 + 0.1 - fract(g);
                best = min(best, length(q * vec2(1.0, 1.3)));
            }
        }
        float aa = max(fwidth(best), 1e-4);
        float ring = smoothstep(0.36 + aa, 0.36 - aa, best) - 0.6 * smoothstep(0.22 + aa, 0.22 - aa, best);
        return clamp(ring, 0.0, 1.0);
    }
    if (print == 8) {
        vec2 g = uv * 7.0;
        vec2 f = abs(fract(g) - 0.5);
        float lobes = abs(sin(f.x * 9.4) * cos(f.y * 7.2));
        float frame = smoothstep(0.46, 0.5, max(f.x, f.y));
        float aa = max(fwidth(lobes), 1e-3);
        return max(smoothstep(0.62 - aa, 0.62 + aa, lobes) * step(length(f), 0.48), frame) * 0.85;
    }
    if (print == 9) {
        float column = floor(uv.x * 32.0);
        float slant = (mod(column, 2.0) * 2.0 - 1.0) * fract(uv.x * 32.0) * 0.6;
        return bands(uv.y * 60.0 + slant, 0.5) * 0.8;
    }
    if (print == 10) {
        float a = bands(uv.x * 9.0, 0.18) + 0.6 * bands(uv.x * 9.0 + 0.5, 0.06);
        float b = bands(uv.y * 9.0, 0.18) + 0.6 * bands(uv.y * 9.0 + 0.5, 0.06);
        return clamp(0.55 * (a + b), 0.0, 1.0);
    }
    if (print == 11) { return bands(uv.y * 14.0 + abs(fract(uv.x * 9.0) - 0.5) * 1.4, 0.5); }
    return 0.0;
}

// A strand's highlight after Kajiya and Kay: brightest where the half vector is across the strand.
float strand(vec3 t, vec3 h, float exponent)
{
    float th = dot(t, h);
    return pow(sqrt(max(1.0 - th * th, 0.0)), exponent);
}

vec3 unpackInk(float code)
{
    float r = floor(code / 65536.0);
    float g = floor((code - r * 65536.0) / 256.0);
    float b = code - r * 65536.0 - g * 256.0;
    return vec3(r, g, b) / 255.0;
}

void main()
{
    // The pass looks at the game's left-handed world through a mirror, which turns every
    // triangle's winding round: what the GPU calls a front face is the inside of the cloth.
    vec3 n = normalize(fragNormal);
    bool inside = gl_FrontFacing;
    if (inside) {
        n = -n;
    }

    vec3 v = normalize(viewPos - fragPosition);
    vec3 toKey = -keyDirection;
    vec3 toFill = -fillDirection;
    vec3 halfKey = normalize(toKey + v);
    // Compiled apart for the skin and for cloth, and for cloth with a print and without: a
    // software renderer pays for every branch a pixel could take, so those choices are made here
    // rather than by the uniform.
#ifdef SKIN_ONLY
    const int kind = SKIN;
#else
    int kind = int(material.x + 0.5);
#endif
#ifdef PLAIN
    const int print = 0;
#else
    int print = int(material.y + 0.5);
#endif
    float lambert = dot(n, toKey);
    float facing = max(dot(n, v), 0.0);
    vec3 t = fragTangent.xyz - n * dot(fragTangent.xyz, n);
    t = length(t) > 1e-5 ? normalize(t) : vec3(0.0, 1.0, 0.0);

    vec3 base = fragColor.rgb;
    float alpha = 1.0;
    vec3 albedo;
    vec3 diffuse;
    vec3 specular = vec3(0.0);
    vec3 ambient = mix(groundColor, skyColor, n.y * 0.5 + 0.5);

#if defined(SKIN_ONLY)
    if (true) {
#elif defined(CLOTH_ONLY)
    if (false) {
#else
    if (kind == SKIN) {
#endif
        // Skin, with the face's picture over it and the own hair where the surface is hair.
        vec2 uv = faceTile.xy + clamp(fragUv, vec2(0.004), vec2(0.996)) * faceTile.zw;
        vec4 face = texture(texture0, uv);
        float mask = fragColor.a;
        vec3 skin = mix(base, face.rgb, face.a * mask);
        float hair = smoothstep(0.42, 0.58, fragTangent.w);
        albedo = linear(mix(skin, ownHair, hair));

        // Wrapped light with a warm fringe where it turns away: skin lets light in.
        float wrap = max((lambert + 0.45) / 1.45, 0.0);
        vec3 fringe = vec3(0.32, 0.1, 0.06) * max(wrap - max(lambert, 0.0), 0.0);
        float fillWrap = max((dot(n, toFill) + 0.5) / 1.5, 0.0);
        diffuse = keyColor * (wrap + fringe * (1.0 - hair)) + fillColor * fillWrap;

        // A soft sheen, and a little more at grazing angles, as skin has.
        float grazing = pow(1.0 - facing, 3.0);
        float shine = (pow(max(dot(n, halfKey), 0.0), 22.0) * 0.14 + grazing * 0.05) * (1.0 - hair);
        vec3 strandDir = normalize(fragTangent.xyz - n * dot(fragTangent.xyz, n) + vec3(1e-4));
        float sheen = strand(strandDir, halfKey, 60.0) * 0.22 + strand(strandDir, normalize(halfKey + n * 0.3), 14.0) * 0.1;
        specular = keyColor * (shine + sheen * hair * max(lambert, 0.0));
    } else {
        vec2 uv = fragUv;
        vec3 ink = unpackInk(fragTangent.w);
        base = mix(base, ink, printInk(print, uv));

        float wrapAmount = 0.2;
        float gloss = 0.04;
        float exponent = 16.0;
        if (kind == HAIR) {
            // Strands: a fine streaking along them and two highlights, the second tinted by the hair.
            float streak = 0.88 + 0.12 * sin(dot(uv, vec2(420.0, 30.0)) + hash(floor(uv * vec2(300.0, 4.0))) * 6.0);
            base *= streak;
            wrapAmount = 0.35;
            float lit = max(lambert, 0.0);
            specular = keyColor * lit * (strand(t, halfKey, 70.0) * 0.28 + strand(t, normalize(halfKey - n * 0.25), 16.0) * 0.22 * base);
            gloss = 0.0;
        } else if (kind == SATIN) {
            // A sheen stretched across the grain, in the cloth's own colour.
            float lit = max(lambert, 0.0);
            specular = keyColor * lit * strand(t, halfKey, 28.0) * 0.3 * mix(base, vec3(1.0), 0.35);
            base *= 0.9 + 0.18 * pow(1.0 - facing, 2.0);
            gloss = 0.0;
        } else if (kind == SEQUINS) {
            // Each sequin tilts its own way: it flashes when its tilt catches the light.
            vec2 cell = floor(uv * 170.0);
            vec3 tilt = normalize(n + (vec3(hash(cell), hash(cell + 3.1), hash(cell + 7.7)) - 0.5) * 1.1);
            float glint = pow(max(dot(tilt, halfKey), 0.0), 160.0) * step(0.55, hash(cell + 9.3));
            float rim = disc(fract(uv * 170.0) - 0.5, 0.42);
            specular = keyColor * (glint * 4.0 * rim) * mix(vec3(1.0), base * 2.0, 0.4);
            base *= 0.8 + 0.3 * rim * hash(cell + 1.7);
            gloss = 0.12;
            exponent = 24.0;
        } else if (kind == LEATHER) {
            base *= 0.9 + 0.1 * hash(floor(uv * 400.0));
            gloss = 0.3;
            exponent = 50.0;
        } else if (kind == PATENT) {
            gloss = 0.9;
            exponent = 140.0;
            vec3 r = reflect(-v, n);
            base = mix(base, base + mix(groundColor, skyColor * 1.6, r.y * 0.5 + 0.5) * 0.35, 0.5);
        } else if (kind == KNIT) {
            // Fine ribs that fade out where they would be smaller than a pixel.
            float fade = clamp(1.0 - fwidth(uv.x * 520.0) * 0.5, 0.0, 1.0);
            float rib = 1.0 - (0.1 * fade * abs(sin(uv.x * 520.0)));
            float stitch = 1.0 - (0.04 * fade * (0.5 + 0.5 * sin(uv.y * 700.0 + sign(sin(uv.x * 520.0)) * 1.3)));
            base *= rib * stitch;
            wrapAmount = 0.4;
        } else if (kind == DENIM) {
            float twill = bands((uv.x + uv.y) * 260.0, 0.5);
            float slub = 0.9 + 0.2 * hash(floor(uv * vec2(30.0, 600.0)));
            base = mix(base * slub, mix(base, vec3(0.92), 0.45), twill * 0.35);
            gloss = 0.03;
        } else if (kind == VELVET) {
            float edge = pow(1.0 - facing, 2.0);
            base *= 0.45 + 1.1 * edge;
            wrapAmount = 0.5;
            gloss = 0.0;
        } else if (kind == LACE) {
            // An openwork of flowers on a fine net, in the cloth's colour over its lining (the ink).
            // Drawn rather than cut out: a shader that may discard its pixels would have every
            // pixel shaded before the depth test, which the software renderer cannot afford.
            vec2 g = uv * 30.0;
            vec2 c = fract(g) - 0.5;
            float a = atan(c.y, c.x);
            float r = length(c);
            float flower = step(r, 0.32 * (0.65 + 0.35 * cos(6.0 * a))) * step(0.09, r);
            float net = max(bands(uv.x * 140.0 + uv.y * 140.0, 0.16), bands(uv.x * 140.0 - uv.y * 140.0, 0.16));
            base = mix(unpackInk(fragTangent.w), fragColor.rgb, max(flower, net * 0.85));
        } else if (kind == METAL) {
            // A mirror tinted by the metal: the hall dark below, the lights bright above.
            vec3 r = reflect(-v, n);
            vec3 world = mix(groundColor * 0.35, skyColor * 2.0 + keyColor * 0.25, smoothstep(-0.2, 0.5, r.y));
            albedo = linear(base);
            diffuse = world * 0.75 - ambient * 0.5;
            specular = keyColor * linear(min(base + 0.35, vec3(1.0))) * (pow(max(dot(n, halfKey), 0.0), 50.0) * 1.6 + pow(max(dot(n, halfKey), 0.0), 8.0) * 0.15);
        } else if (kind == GEM) {
            vec3 facet = normalize(floor(n * 3.0 + 0.5));
            float sparkle = pow(max(dot(facet, halfKey), 0.0), 40.0);
            specular = keyColor * (sparkle * 2.2 + pow(max(dot(n, halfKey), 0.0), 120.0) * 2.0);
            base *= 0.8 + 0.5 * pow(1.0 - facing, 2.0);
            gloss = 0.0;
        } else if (kind == GLASS) {
            // Light glass lets the eyes show through, dark glass hides them; both catch the sky.
            vec3 r = reflect(-v, n);
            float sky = smoothstep(-0.1, 0.7, r.y);
            float fresnel = pow(1.0 - facing, 3.0);
            float dark = 1.0 - dot(base, vec3(0.3, 0.5, 0.2));
            alpha = clamp(0.18 + (0.8 * dark * dark) + (0.4 * fresnel) + (0.25 * sky), 0.0, 0.97);
            base = mix(base * 0.6, vec3(0.92), sky * 0.35 + fresnel * 0.4);
            gloss = 0.8;
            exponent = 120.0;
        } else if (kind == PEARL) {
            float sheen = pow(1.0 - facing, 2.0);
            base = mix(base, base * vec3(1.0, 0.95, 1.05) + vec3(0.06, 0.04, 0.08), sheen);
            gloss = 0.35;
            exponent = 30.0;
            wrapAmount = 0.45;
        } else if (kind == RUBBER) {
            gloss = 0.06;
            exponent = 10.0;
        }

        if (kind != METAL) {
            albedo = linear(base);
            float wrap = max((lambert + wrapAmount) / (1.0 + wrapAmount), 0.0);
            diffuse = keyColor * wrap + fillColor * max((dot(n, toFill) + 0.35) / 1.35, 0.0);
            specular += keyColor * pow(max(dot(n, halfKey), 0.0), exponent) * gloss * step(0.0, lambert);
        }

        // The inside of a garment is in its own shade.
        if (inside) {
            albedo *= 0.55;
            specular *= 0.2;
        }
    }

    // The stage's follow spot and the photographers' flashes fall on the figure as on the set,
    // and the rim light proper comes where the spot does.
    float spotShininess = kind == SKIN ? 22.0 : 24.0;
    float spotShine = kind == SKIN ? 0.12 : (kind == SATIN || kind == PATENT || kind == GLASS || kind == METAL || kind == GEM) ? 0.6 : 0.15;
    // The figures are lit per pixel and brighter than the stage's per-vertex surfaces for the
    // same light, so they take the spot at a share that keeps a pale gown from washing out.
    vec3 spotDiffuse = vec3(0.0);
    vec3 spotSpecular = vec3(0.0);
    float spotted = stageSpots(fragPosition, n, v, spotShininess, spotShine, spotDiffuse, spotSpecular);
    diffuse += (stageFlashLight(fragPosition, n) + spotDiffuse) * 0.4;
    specular += spotSpecular * 0.5;

    float rimEdge = pow(1.0 - facing, 4.0);
    float rim = rimEdge * (1.0 - abs(n.y)) * (max(dot(n, toFill), 0.0) + spotted * 0.6);

    vec3 color = stageToDisplay(albedo * (ambient + diffuse) + specular + rimColor * rim * (0.25 + albedo));

    float fog = smoothstep(fogRange.x, fogRange.y, distance(viewPos, fragPosition));
    finalColor = vec4(mix(color, fogColor, fog), alpha);
}
