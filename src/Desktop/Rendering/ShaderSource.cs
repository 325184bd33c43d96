/*
 * Supplies the shader text that the GPU compiles for drawing surfaces, sky and shadow depth. The
 * two lit vertex programs come from one template and differ only in where the world matrix comes
 * from; their outputs match the inputs of the lit fragment program by name. The depth programs
 * render the scene from the light, and the lit programs project each point with lightViewProj to
 * compare it with that depth, so both passes must use the same light matrix. The uniform and
 * attribute names are looked up as strings at run time, so a rename here must be made in the
 * calling code too.
 */
namespace Desktop.Rendering;

/// <summary>The GLSL 330 programs of the renderer: lit surfaces, the sky gradient and the shadow depth pass.</summary>
static class ShaderSource
{
    // Positions, normals and the light stay in the game's left-handed world: the z mirror lives in the
    // view matrix only, so lighting needs no flips.
    public static readonly string LitVertex = LitVertexWith(
        "uniform mat4 matModel;\nuniform mat4 matNormal;", "matModel", "matNormal");

    // The same for instanced copies: the world matrix of each copy arrives as an attribute (uniform scale assumed),
    // at a location clear of the ones the library gives the mesh attributes.
    public static readonly string LitInstancedVertex = LitVertexWith(
        "layout(location = 8) in mat4 instanceTransform;", "instanceTransform", "instanceTransform");

    /// <summary>
    /// The doubled dollar sign makes only double braces insert C# values, so GLSL's single braces
    /// stay literal. Both matrix arguments are names of GLSL variables that transformInputs has to
    /// declare. The mat3 cast drops translation, which must not move a normal, and the fragment
    /// stage normalises away any uniform scale. In uvTransform, zw scales and xy offsets before the
    /// flip: with scale 1 and offset 0, v = 0.25 samples at 0.75.
    /// </summary>
    static string LitVertexWith(string transformInputs, string model, string normal) => $$"""
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        {{transformInputs}}
        uniform mat4 viewProj;
        uniform vec4 uvTransform;
        uniform mat4 lightViewProj;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec4 fragLightSpace;
        void main()
        {
            vec4 world = {{model}} * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            // Mesh v runs up from the bottom of the image; texture rows run down from the top.
            vec2 uv = vertexTexCoord * uvTransform.zw + uvTransform.xy;
            fragTexCoord = vec2(uv.x, 1.0 - uv.y);
            fragNormal = mat3({{normal}}) * vertexNormal;
            fragColor = vertexColor;
            fragLightSpace = lightViewProj * world;
            gl_Position = viewProj * world;
        }
        """;

    /// <summary>
    /// Unlit surfaces return early, so they get neither light nor fog. lightDirection points away
    /// from the light and is not normalised here, so it must arrive with unit length. Points
    /// outside the shadow map count as lit. The bias is 0.00125 at ndl 0.5 and stays at its floor
    /// of 0.0008 from ndl 0.68 up. Fog keeps exp(-(density * distance)^2) of the surface colour:
    /// density 0.01 at distance 100 keeps about 37%.
    /// </summary>
    public const string LitFragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec4 fragLightSpace;
        uniform sampler2D texture0;
        uniform sampler2DShadow shadowMap;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform vec4 fog;            // rgb colour, a density
        uniform vec3 emission;
        uniform float glossiness;
        uniform int unlit;
        uniform int opaque;
        uniform int shadowsOn;
        uniform float shadowTexel;
        out vec4 finalColor;

        float sunVisibility(float ndl)
        {
            if (shadowsOn == 0) return 1.0;
            vec3 p = fragLightSpace.xyz / fragLightSpace.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            // Slope-scaled bias against acne on surfaces grazed by the sun.
            float bias = max(0.0025 * (1.0 - ndl), 0.0008);
            // The texture compares and filters the four texels round the point in one lookup.
            return texture(shadowMap, vec3(p.xy, p.z - bias));
        }

        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float alpha = opaque == 1 ? 1.0 : base.a;
            if (unlit == 1)
            {
                finalColor = vec4(base.rgb + emission, alpha);
                return;
            }
            vec3 n = normalize(fragNormal);
            vec3 toLight = -lightDirection;
            float ndl = max(dot(n, toLight), 0.0);
            float sun = ndl > 0.0 ? sunVisibility(ndl) : 1.0;
            vec3 toEye = viewPosition - fragPosition;
            float dist = length(toEye);
            float specular = 0.0;
            if (glossiness > 0.0 && ndl > 0.0)
            {
                vec3 h = normalize(toLight + toEye / max(dist, 1e-4));
                specular = pow(max(dot(n, h), 0.0), mix(8.0, 96.0, glossiness)) * glossiness * 0.6;
            }
            vec3 lit = base.rgb * (ambientColor + lightColor * ndl * sun) + lightColor * specular * sun + emission;
            float fd = fog.a * dist;
            float f = exp(-fd * fd);
            finalColor = vec4(mix(fog.rgb, lit, f), alpha);
        }
        """;

    // A full-viewport quad given in clip space; the view direction of each pixel picks the gradient colour.
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        out vec2 ndc;
        void main()
        {
            ndc = vertexPosition.xy;
            gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
        }
        """;

    /// <summary>
    /// The pixel's ray is camForward at the centre of the screen, tilted by up to tanHalf at the
    /// edges. Each gradient branch feeds pow a value that is not negative, since GLSL leaves pow of
    /// a negative base undefined. A zero toSun makes s zero, which skips glow and disc. The disc is
    /// solid within about 1.5 degrees of the sun and gone by 1.9. The 0.08 keeps the cloud division
    /// finite at the horizon, and clouds are blended last so they cover the sun.
    /// </summary>
    public const string SkyFragment = """
        #version 330
        in vec2 ndc;
        uniform vec3 camForward;
        uniform vec3 camRight;
        uniform vec3 camUp;
        uniform vec2 tanHalf;       // tan of the half field of view: x, y
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 skyBottom;
        uniform vec3 toSun;          // zero: no sun
        uniform int cloudsOn;
        uniform vec2 cloudDrift;
        uniform sampler2D texture0;  // the cloud layer, alpha is the cloud
        out vec4 finalColor;
        void main()
        {
            vec3 dir = normalize(camForward + camRight * (ndc.x * tanHalf.x) + camUp * (ndc.y * tanHalf.y));
            float y = dir.y;
            vec3 c = y >= 0.0 ? mix(skyHorizon, skyTop, pow(y, 0.6)) : mix(skyHorizon, skyBottom, pow(-y, 0.5));
            float s = dot(dir, toSun);
            if (s > 0.0)
            {
                // Glow round the sun, then its disc.
                c += vec3(1.0, 0.9, 0.7) * (pow(s, 12.0) * 0.18 + pow(s, 300.0) * 0.5);
                c = mix(c, vec3(1.0, 0.98, 0.9), smoothstep(0.99945, 0.99965, s));
            }
            if (cloudsOn == 1 && y > 0.0)
            {
                // A flat layer overhead: nearer the horizon the same texture lies further off, and fades into the haze.
                vec2 uv = dir.xz / (y + 0.08) * 0.35 + cloudDrift;
                vec4 cloud = texture(texture0, uv);
                float a = cloud.a * smoothstep(0.0, 0.25, y);
                vec3 lit = cloud.rgb * (0.92 + 0.08 * max(s, 0.0)) + vec3(0.04);
                c = mix(c, lit, a * 0.9);
            }
            finalColor = vec4(c, 1.0);
        }
        """;

    /// <summary>
    /// The position is multiplied by mvp alone, so that matrix must already include the mesh's
    /// world matrix; in the instanced variant it must not, because instanceTransform supplies it.
    /// </summary>
    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    // The depth pass for instanced copies: each copy's world matrix comes as an attribute.
    public const string DepthInstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        layout(location = 8) in mat4 instanceTransform;   // clear of the locations the library gives the mesh attributes
        uniform mat4 mvp;
        void main() { gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0); }
        """;

    /// <summary>
    /// The depth comes from gl_Position by way of the rasteriser, so the colour written here is a
    /// constant. No texture is sampled and nothing is discarded, so a surface with transparent
    /// texels still casts the shadow of its whole geometry.
    /// </summary>
    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;
}
