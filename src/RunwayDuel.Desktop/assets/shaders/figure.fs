#version 330 core

// Figures are lit per pixel, unlike the stage: they are few, small on screen, and curved all
// over, and their skin, hair and fabrics each catch the light in a way of their own.
in vec3 fragPosition;
in vec3 fragNormal;
in vec2 fragUv;
in vec4 fragColor;
in vec4 fragTangent;
in vec2 fragMaterial;

// The face's pictures, a sheet of expressions; faceTile picks one (offset, size).
uniform sampler2D texture0;
uniform vec4 faceTile;
// The figure's own hair colour, where the body's surface is hair (in display space).
uniform vec3 ownHair;

uniform vec3 viewPos;
uniform vec3 fogColor;
uniform vec2 fogRange;
uniform vec3 keyDirection;
uniform vec3 keyColor;
uniform vec3 fillDirection;
uniform vec3 fillColor;
uniform vec3 rimColor;
uniform vec3 skyColor;
uniform vec3 groundColor;

out vec4 finalColor;

const float SKIN = 0.0;

vec3 linear(vec3 c) { return c * c; }

// A strand's highlight after Kajiya and Kay: brightest where the half vector is across the strand.
float strand(vec3 t, vec3 h, float exponent)
{
    float th = dot(t, h);
    return pow(sqrt(max(1.0 - th * th, 0.0)), exponent);
}

void main()
{
    vec3 n = normalize(fragNormal);
    if (!gl_FrontFacing) {
        n = -n;
    }

    vec3 v = normalize(viewPos - fragPosition);
    vec3 toKey = -keyDirection;
    vec3 toFill = -fillDirection;
    vec3 halfKey = normalize(toKey + v);
    float kind = fragMaterial.x;

    vec3 albedo;
    vec3 diffuse;
    vec3 specular = vec3(0.0);
    vec3 ambient = mix(groundColor, skyColor, n.y * 0.5 + 0.5);

    if (kind < 0.5) {
        // Skin, with the face's picture over it and the own hair where the surface is hair.
        vec2 uv = faceTile.xy + clamp(fragUv, vec2(0.004), vec2(0.996)) * faceTile.zw;
        vec4 face = texture(texture0, uv);
        float mask = fragColor.a;
        vec3 skin = mix(fragColor.rgb, face.rgb, face.a * mask);
        float hair = smoothstep(0.42, 0.58, fragTangent.w);
        albedo = linear(mix(skin, ownHair, hair));

        // Wrapped light with a warm fringe where it turns away: skin lets light in.
        float lambert = dot(n, toKey);
        float wrap = max((lambert + 0.45) / 1.45, 0.0);
        vec3 fringe = vec3(0.32, 0.1, 0.06) * max(wrap - max(lambert, 0.0), 0.0);
        float fillWrap = max((dot(n, toFill) + 0.5) / 1.5, 0.0);
        diffuse = keyColor * (wrap + fringe * (1.0 - hair)) + fillColor * fillWrap;

        // A soft sheen, and a little more at grazing angles, as skin has.
        float grazing = pow(1.0 - max(dot(n, v), 0.0), 3.0);
        float shine = (pow(max(dot(n, halfKey), 0.0), 22.0) * 0.14 + grazing * 0.05) * (1.0 - hair);
        vec3 t = normalize(fragTangent.xyz - n * dot(fragTangent.xyz, n) + vec3(1e-4));
        float sheen = strand(t, halfKey, 60.0) * 0.22 + strand(t, normalize(halfKey + n * 0.3), 14.0) * 0.1;
        specular = keyColor * (shine + sheen * hair * max(lambert, 0.0));
    } else {
        albedo = linear(fragColor.rgb);
        float lambert = max(dot(n, toKey), 0.0);
        diffuse = keyColor * lambert + fillColor * max((dot(n, toFill) + 0.35) / 1.35, 0.0);
        specular = keyColor * pow(max(dot(n, halfKey), 0.0), 24.0) * 0.12 * step(0.0, dot(n, toKey));
    }

    float facing = 1.0 - max(dot(n, v), 0.0);
    float edge = facing * facing;
    edge *= edge;
    float rim = edge * max(dot(n, toFill), 0.0) * (1.0 - abs(n.y));

    vec3 color = albedo * (ambient + diffuse) + specular + rimColor * rim * (0.25 + albedo);
    color = color / (1.0 + max(color - vec3(0.8), vec3(0.0)));
    color = sqrt(max(color, vec3(0.0)));

    float fog = smoothstep(fogRange.x, fogRange.y, distance(viewPos, fragPosition));
    finalColor = vec4(mix(color, fogColor, fog), 1.0);
}
