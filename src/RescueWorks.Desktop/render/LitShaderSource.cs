namespace RescueWorks.Desktop.Render;

/// <summary>
/// The world's lighting: one directional sun, ambient light, up to <see cref="MaxPointLights"/> point
/// lights (headlights, police lights, fire glow), fog by depth and an emissive colour. Procedural
/// textures are mapped from the object's own axes, scaled to its size, so a long road or a tall
/// building repeats its texture instead of stretching it. Everything that is linear across a
/// triangle is worked out per vertex: the software renderer pays for every instruction per pixel.
/// </summary>
public static class LitShaderSource
{
    public const int MaxPointLights = 8;

    /// <summary>How the fragment shader finds texture coordinates (the <c>texMode</c> uniform).</summary>
    public const int TexModeMeshUv = 0;
    public const int TexModeBoxTiled = 1;
    public const int TexModeRoad = 2;
    public const int TexModeWalls = 3;

    public const string Vertex =
        """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec4 vertexTangent;

        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform int batched;
        uniform vec3 viewPos;
        uniform vec3 viewForward;
        uniform vec3 sunDirection;   // the way the light travels
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform int texMode;
        uniform vec3 objScale;
        uniform vec2 texRepeat;      // repeats per world unit

        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragEmission;
        out vec3 fragLight;
        out float fragDepth;

        // Side faces repeat along their own two axes; top faces along X and Z.
        vec2 boxUv(vec3 p, vec3 n, bool plainTop)
        {
            vec3 a = abs(n);
            if (a.y >= a.x && a.y >= a.z) return plainTop ? vec2(0.01, 0.01) : p.xz * texRepeat;
            if (a.x >= a.z) return vec2(p.z, -p.y) * texRepeat;
            return vec2(p.x, -p.y) * texRepeat;
        }

        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            vec3 toView = viewPos - world.xyz;
            if (dot(n, toView) < 0.0) n = -n;   // thin planes are lit from the side you see

            // Batched meshes carry each object's colour and emission (in the tangents) per vertex.
            fragColor = batched == 1 ? vertexColor : vec4(1.0);
            fragEmission = batched == 1 ? vertexTangent.xyz : vec3(0.0);

            vec3 scaled = vertexPosition * objScale;
            vec2 uv = vertexTexCoord;
            if (texMode == 1 || texMode == 3)
                uv = boxUv(scaled, vertexNormal, texMode == 3);
            else if (texMode == 2)
                uv = vec2(vertexPosition.x + 0.5, scaled.z * texRepeat.y);   // across the road once

            fragPosition = world.xyz;
            fragNormal = n;
            fragTexCoord = uv;
            // Flat faces make per-vertex sunlight exact; only point lights need the pixel.
            fragLight = ambientColor + sunColor * max(dot(n, -sunDirection), 0.0);
            fragDepth = dot(world.xyz - viewPos, viewForward);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment =
        """
        #version 330
        #define MAX_LIGHTS 8
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragEmission;
        in vec3 fragLight;
        in float fragDepth;

        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform int lightCount;
        uniform vec3 lightPosition[MAX_LIGHTS];
        uniform vec3 lightColor[MAX_LIGHTS];
        uniform float lightRange[MAX_LIGHTS];
        uniform vec3 fogColor;
        uniform float fogStart;
        uniform float fogEnd;
        uniform vec3 emission;

        out vec4 finalColor;

        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            vec3 light = fragLight;
            if (lightCount > 0)
            {
                vec3 n = normalize(fragNormal);
                for (int i = 0; i < lightCount; i++)
                {
                    vec3 l = lightPosition[i] - fragPosition;
                    float d = length(l);
                    float fall = clamp(1.0 - d / lightRange[i], 0.0, 1.0);
                    light += lightColor[i] * (fall * fall * max(dot(n, l) / max(d, 0.0001), 0.0));
                }
            }
            vec3 color = texel.rgb * colDiffuse.rgb * fragColor.rgb * light + emission + fragEmission;
            float fog = clamp((fragDepth - fogStart) / max(fogEnd - fogStart, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(color, fogColor, fog), texel.a * colDiffuse.a * fragColor.a);
        }
        """;
}
