namespace RescueWorks.Desktop.Render;

/// <summary>
/// The world's lighting: one directional sun, ambient light, point lights (headlights, police
/// lights, fire glow), fog by depth and an emissive colour. Procedural textures are mapped from the
/// object's own axes, scaled to its size, so a long road or a tall building repeats its texture
/// instead of stretching it. The software renderer pays for every instruction per pixel, so all
/// that is linear across a triangle is worked out per vertex, point lights go per vertex unless a
/// draw is large next to the light's reach, and each <see cref="LitVariant"/> leaves out what it
/// does not use.
/// </summary>
public static class LitShaderSource
{
    /// <summary>Point lights a draw may have per pixel, each written out (no loop).</summary>
    public const int MaxPixelLights = 2;

    /// <summary>Point lights a draw may have per vertex.</summary>
    public const int MaxVertexLights = 6;

    /// <summary>How the vertex shader finds texture coordinates (the <c>texMode</c> uniform).</summary>
    public const int TexModeMeshUv = 0;
    public const int TexModeBoxTiled = 1;
    public const int TexModeRoad = 2;
    public const int TexModeWalls = 3;

    public static string Vertex(LitVariant variant) =>
        "#version 330\n" + variant.Defines + $"#define MAX_VERTEX_LIGHTS {MaxVertexLights}\n" + VertexBody;

    public static string Fragment(LitVariant variant) => "#version 330\n" + variant.Defines + FragmentBody;

    private const string VertexBody =
        """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec4 vertexTangent;

        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform int batched;
        uniform vec3 emission;
        uniform vec3 viewPos;
        uniform vec3 sunDirection;   // the way the light travels
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform int vertexLightCount;
        uniform vec3 vertexLightPosition[MAX_VERTEX_LIGHTS];
        uniform vec3 vertexLightColor[MAX_VERTEX_LIGHTS];
        uniform float vertexLightInvRange[MAX_VERTEX_LIGHTS];

        out vec4 fragColor;          // colour times the light found per vertex, and alpha
        out vec3 fragEmission;
        #ifdef TEXTURED
        uniform int texMode;
        uniform vec3 objScale;
        uniform vec2 texRepeat;      // repeats per world unit
        out vec2 fragTexCoord;
        #endif
        #ifdef FOG
        uniform vec3 viewForward;
        uniform float fogStart;
        uniform float fogInvSpan;
        out float fragFog;           // not clamped here: that would bend it across a triangle
        #endif
        #if PIXEL_LIGHTS > 0
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec3 fragBase;
        #endif

        #ifdef TEXTURED
        // Side faces repeat along their own two axes; top faces along X and Z.
        vec2 boxUv(vec3 p, vec3 n, bool plainTop)
        {
            vec3 a = abs(n);
            if (a.y >= a.x && a.y >= a.z) return plainTop ? vec2(0.01, 0.01) : p.xz * texRepeat;
            if (a.x >= a.z) return vec2(p.z, -p.y) * texRepeat;
            return vec2(p.x, -p.y) * texRepeat;
        }
        #endif

        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            if (dot(n, viewPos - world.xyz) < 0.0) n = -n;   // thin planes are lit from the side you see

            // Batched meshes carry each object's colour and emission (in the tangents) per vertex.
            vec4 base = batched == 1 ? vertexColor : colDiffuse;
            fragEmission = batched == 1 ? vertexTangent.xyz : emission;

            // Flat faces make per-vertex sunlight exact.
            vec3 light = ambientColor + sunColor * max(dot(n, -sunDirection), 0.0);
            for (int i = 0; i < vertexLightCount; i++)
            {
                vec3 l = vertexLightPosition[i] - world.xyz;
                float d = length(l);
                float fall = clamp(1.0 - d * vertexLightInvRange[i], 0.0, 1.0);
                light += vertexLightColor[i] * (fall * fall * max(dot(n, l) / max(d, 0.0001), 0.0));
            }
            fragColor = vec4(base.rgb * light, base.a);

        #ifdef TEXTURED
            vec3 scaled = vertexPosition * objScale;
            vec2 uv = vertexTexCoord;
            if (texMode == 1 || texMode == 3)
                uv = boxUv(scaled, vertexNormal, texMode == 3);
            else if (texMode == 2)
                uv = vec2(vertexPosition.x + 0.5, scaled.z * texRepeat.y);   // across the road once
            fragTexCoord = uv;
        #endif
        #ifdef FOG
            fragFog = (dot(world.xyz - viewPos, viewForward) - fogStart) * fogInvSpan;
        #endif
        #if PIXEL_LIGHTS > 0
            fragPosition = world.xyz;
            fragNormal = n;
            fragBase = base.rgb;
        #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentBody =
        """
        in vec4 fragColor;
        in vec3 fragEmission;
        #ifdef TEXTURED
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        #endif
        #ifdef FOG
        in float fragFog;
        uniform vec3 fogColor;
        #endif
        #if PIXEL_LIGHTS > 0
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec3 fragBase;
        uniform vec3 pixelLightPosition[PIXEL_LIGHTS];
        uniform vec3 pixelLightColor[PIXEL_LIGHTS];
        uniform float pixelLightInvRange[PIXEL_LIGHTS];

        vec3 pointLight(vec3 position, vec3 color, float invRange, vec3 n)
        {
            vec3 l = position - fragPosition;
            float d = length(l);
            float fall = clamp(1.0 - d * invRange, 0.0, 1.0);
            return color * (fall * fall * max(dot(n, l) / max(d, 0.0001), 0.0));
        }
        #endif

        out vec4 finalColor;

        void main()
        {
            vec3 color = fragColor.rgb;
            float alpha = fragColor.a;
        #if PIXEL_LIGHTS > 0
            vec3 n = normalize(fragNormal);
            vec3 extra = pointLight(pixelLightPosition[0], pixelLightColor[0], pixelLightInvRange[0], n);
        #if PIXEL_LIGHTS > 1
            extra += pointLight(pixelLightPosition[1], pixelLightColor[1], pixelLightInvRange[1], n);
        #endif
            color += fragBase * extra;
        #endif
        #ifdef TEXTURED
            vec4 texel = texture(texture0, fragTexCoord);
            color *= texel.rgb;
            alpha *= texel.a;
        #endif
            color += fragEmission;
        #ifdef FOG
            color = mix(color, fogColor, clamp(fragFog, 0.0, 1.0));
        #endif
            finalColor = vec4(color, alpha);
        }
        """;
}
