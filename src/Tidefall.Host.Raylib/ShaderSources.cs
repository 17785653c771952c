namespace Tidefall.Host.Raylib;

/// <summary>GLSL 330 sources of the backend's shaders; directions and positions arrive in raylib space.</summary>
internal static class ShaderSources
{
    /// <summary>The version line and the defines that pick a variant of the lit shaders.</summary>
    /// <remarks>
    /// Without a texture, a dissolve or point lights in reach, a surface's whole colour is worked out per vertex
    /// ("GOURAUD") and its pixels only interpolate it: the forest and the terrain have few vertices for the
    /// screen they cover, and a software rasteriser pays for every instruction of every pixel.
    /// </remarks>
    public static string Header(bool textured = false, bool colored = false, bool dissolving = false, bool pointLit = false) =>
        "#version 330\n" + (textured ? "#define TEXTURED\n" : "") + (colored ? "#define COLORED\n" : "")
        + (dissolving ? "#define DISSOLVE\n" : "") + (pointLit ? "#define POINT_LIT\n" : "")
        + (!textured && !dissolving && !pointLit ? "#define GOURAUD\n" : "");

    // Vertex colours and texture coordinates are compiled in only where a draw needs them: a software rasteriser
    // sets up every varying of every triangle, so the plain variant is noticeably cheaper for the forest. Position
    // and normal reach the pixels only for draws that need them there: in reach of a point light, or dissolving.
    private const string VaryingDeclarations = """
        #ifdef TEXTURED
        in vec2 vertexTexCoord; out vec2 fragTexCoord;
        #endif
        #ifdef COLORED
        in vec4 vertexColor;
        #endif
        #ifdef GOURAUD
        out vec4 litColor;
        #else
        #ifdef COLORED
        out vec4 fragColor;
        #endif
        out vec3 vertexLight; out vec3 vertexSpecular; out float vertexFog;
        #endif
        #if defined(POINT_LIT) || defined(DISSOLVE)
        out vec3 fragPosition;
        #endif
        #ifdef POINT_LIT
        out vec3 fragNormal;
        #endif
        """;

    // The sun, the ambient light and the fog vary slowly over a surface, so they are worked out per vertex.
    private const string VertexOutputs = """
        #ifdef TEXTURED
            fragTexCoord = vertexTexCoord;
        #endif
        #if defined(POINT_LIT) || defined(DISSOLVE)
            fragPosition = position;
        #endif
        #ifdef POINT_LIT
            fragNormal = normal;
        #endif
            vec3 toEye = viewPos - position;
            float dist = length(toEye);
            vec3 specular;
            vec3 light = sunLight(normalize(normal), toEye / max(dist, 0.0001), specular);
        #ifdef GOURAUD
            vec4 base = colDiffuse;
        #ifdef COLORED
            base *= vertexColor;
        #endif
            litColor = vec4(mix(base.rgb * light + specular + emissive, fogColor, fogAmount(dist)), base.a);
        #else
        #ifdef COLORED
            fragColor = vertexColor;
        #endif
            vertexLight = light;
            vertexSpecular = specular;
            vertexFog = fogAmount(dist);
        #endif
        """;

    private const string FogFunction = """
        uniform vec4 fogParams;
        uniform vec3 fogColor;
        // How much fog covers a point at this distance. The modes share one exponential, as a software
        // rasteriser works out both sides of a branch.
        float fogAmount(float dist) {
            float k = fogParams.w * dist;
            float expo = 1.0 - exp(-(fogParams.x > 2.5 ? k * k : k));
            float linear = clamp((dist - fogParams.y) / max(fogParams.z - fogParams.y, 0.001), 0.0, 1.0);
            return fogParams.x > 1.5 ? expo : (fogParams.x > 0.5 ? linear : 0.0);
        }
        vec3 applyFog(vec3 color, float dist) { return mix(color, fogColor, fogAmount(dist)); }
        """;

    private const string Shading = """
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 emissive;
        uniform int pointCount;
        uniform vec4 pointPosRange[4];
        uniform vec3 pointColor[4];
        """ + FogFunction + """

        // Sun and ambient on a unit normal seen along the unit vector toward the eye; the faint highlight goes to specular.
        vec3 sunLight(vec3 n, vec3 toEye, out vec3 specular) {
            float diffuse = max(dot(n, lightDir), 0.0);
            float nh = max(dot(n, normalize(lightDir + toEye)), 0.0);
            float nh2 = nh * nh; float nh4 = nh2 * nh2; float nh8 = nh4 * nh4; float nh16 = nh8 * nh8;
            specular = diffuse > 0.0 ? lightColor * (nh16 * nh16 * 0.12) : vec3(0.0);
            return ambient + lightColor * diffuse;
        }
        vec3 pointLights(vec3 n, vec3 position) {
            vec3 light = vec3(0.0);
            for (int i = 0; i < 4; i++) {
                if (i >= pointCount) break;
                vec3 d = pointPosRange[i].xyz - position;
                float len = length(d);
                float att = clamp(1.0 - len / pointPosRange[i].w, 0.0, 1.0);
                light += pointColor[i] * att * att * max(dot(n, d / max(len, 0.0001)), 0.0);
            }
            return light;
        }
        """;

    public const string LitVertex = """
        in vec3 vertexPosition; in vec3 vertexNormal;
        uniform mat4 mvp; uniform mat4 matModel; uniform mat4 matNormal;
        """ + "\n" + VaryingDeclarations + "\n" + Shading + """

        void main() {
            vec3 position = vec3(matModel * vec4(vertexPosition, 1.0));
            vec3 normal = vec3(matNormal * vec4(vertexNormal, 0.0));
        """ + "\n" + VertexOutputs + """

            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Raylib gives the instanced draw mvp = view × projection and the per-instance model as an attribute.
    public const string InstancedVertex = """
        in vec3 vertexPosition; in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        """ + "\n" + VaryingDeclarations + "\n" + Shading + """

        void main() {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            vec3 position = world.xyz;
            vec3 normal = mat3(instanceTransform) * vertexNormal;
        """ + "\n" + VertexOutputs + """

            gl_Position = mvp * world;
        }
        """;

    public const string LitFragment = """
        #ifdef GOURAUD
        in vec4 litColor;
        out vec4 finalColor;
        void main() { finalColor = litColor; }
        #else
        in vec3 vertexLight; in vec3 vertexSpecular; in float vertexFog;
        #if defined(POINT_LIT) || defined(DISSOLVE)
        in vec3 fragPosition;
        #endif
        #ifdef POINT_LIT
        in vec3 fragNormal;
        #endif
        #ifdef TEXTURED
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        #endif
        #ifdef COLORED
        in vec4 fragColor;
        #endif
        out vec4 finalColor;
        """ + Shading + """

        #ifdef DISSOLVE
        // Only dissolving materials pay for the hash, and only they keep a discard that defeats early depth writes.
        uniform float dissolve;
        float cellHash(vec3 p) { return fract(sin(dot(floor(p * 6.0), vec3(12.9898, 78.233, 37.719))) * 43758.5453); }
        #endif
        void main() {
        #ifdef DISSOLVE
            if (cellHash(fragPosition) < dissolve) discard;
        #endif
            vec4 base = colDiffuse;
        #ifdef COLORED
            base *= fragColor;
        #endif
        #ifdef TEXTURED
            // Only textured variants read the texture: software rasterisers pay for every fetch.
            base *= texture(texture0, fragTexCoord);
        #endif
            vec3 light = vertexLight;
        #ifdef POINT_LIT
            // Point lights fall off within metres, too fast for per-vertex values on large faces.
            light += pointLights(normalize(fragNormal), fragPosition);
        #endif
            finalColor = vec4(mix(base.rgb * light + vertexSpecular + emissive, fogColor, vertexFog), base.a);
        }
        #endif
        """;

    // The seabed is seen only through mostly opaque water, so even its point lights are worked out per vertex.
    public const string SeabedVertex = """
        in vec3 vertexPosition; in vec3 vertexNormal; in vec4 vertexColor;
        uniform mat4 mvp; uniform mat4 matModel; uniform mat4 matNormal;
        out vec4 fragColor;
        """ + Shading + """

        void main() {
            vec3 position = vec3(matModel * vec4(vertexPosition, 1.0));
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            vec4 base = colDiffuse * vertexColor;
            vec3 toEye = viewPos - position;
            float dist = length(toEye);
            vec3 specular;
            vec3 light = sunLight(n, toEye / max(dist, 0.0001), specular) + pointLights(n, position);
            fragColor = vec4(applyFog(base.rgb * light + specular + emissive, dist), base.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string SeabedFragment = """
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    // World position only, for the sky and the water, which shade from it alone.
    public const string PositionVertex = """
        in vec3 vertexPosition;
        uniform mat4 mvp; uniform mat4 matModel;
        out vec3 fragPosition;
        void main() {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string SkyCommon = """
        in vec3 fragPosition;
        uniform vec3 viewPos;
        uniform vec3 sunDir;
        uniform vec3 zenith;
        uniform vec3 horizon;
        uniform vec3 sunColor;
        out vec4 finalColor;
        // The sun's disc and glow along a unit direction, the powers by repeated squaring.
        vec3 sun(vec3 d) {
            float s = max(dot(d, sunDir), 0.0);
            float s2 = s * s; float s4 = s2 * s2; float s8 = s4 * s4; float s16 = s8 * s8; float s32 = s16 * s16;
            float s64 = s32 * s32; float s128 = s64 * s64; float s256 = s128 * s128; float s512 = s256 * s256;
            return sunColor * (s512 * s256 * s128 * s4 * 6.0 + s8 * s2 * 0.3);
        }
        vec3 belowHorizon(float up) { return horizon * mix(1.0, 0.7, clamp(-up * 4.0, 0.0, 1.0)); }
        """;

    // A software rasteriser evaluates every instruction of a sky pixel, both sides of a branch included: the sun's
    // powers go by repeated squaring, and the pixels below the horizon take the cheaper shader further down.
    public const string SkyFragment = SkyCommon + """

        uniform vec4 cloudA;
        uniform vec4 cloudB;
        float hash(vec2 p) { return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453); }
        float noise(vec2 p) {
            vec2 i = floor(p); vec2 f = fract(p); f = f * f * (3.0 - 2.0 * f);
            return mix(mix(hash(i), hash(i + vec2(1, 0)), f.x), mix(hash(i + vec2(0, 1)), hash(i + vec2(1, 1)), f.x), f.y);
        }
        void main() {
            vec3 d = normalize(fragPosition - viewPos);
            float up = d.y;
            vec3 color = (up >= 0.0 ? mix(horizon, zenith, pow(up, 0.55)) : belowHorizon(up)) + sun(d);
            if (up > 0.01) {
                // Clouds on a flat layer: coverage picks the noise threshold, softness widens its edge.
                vec2 uv = d.xz / (up + 0.12) * cloudA.x * 0.35 + cloudB.xy;
                float n = noise(uv) * 0.6 + noise(uv * 2.3 + 7.1) * 0.3 + noise(uv * 5.1 + 3.7) * 0.1;
                float edge = mix(0.72, 0.3, cloudA.y);
                float c = smoothstep(edge - cloudB.z * 0.3, edge + cloudB.z * 0.3, n) * cloudB.w * smoothstep(0.01, 0.2, up);
                vec3 cloud = mix(vec3(1.0), vec3(0.32), cloudA.z) * cloudA.w * (sunColor * 0.55 + zenith * 0.25 + horizon * 0.3);
                color = mix(color, cloud, c);
            }
            finalColor = vec4(color, 1.0);
        }
        """;

    // The half of the dome below the horizon has no clouds; it mostly lies behind the sea.
    public const string LowerSkyFragment = SkyCommon + """

        void main() {
            vec3 d = normalize(fragPosition - viewPos);
            finalColor = vec4(belowHorizon(d.y) + sun(d), 1.0);
        }
        """;

    // The wave normal is four sines of the position: a cubic stand-in for each is as smooth as the eye can tell at
    // these amplitudes and far cheaper than sin() for a software rasteriser; powers go by repeated squaring.
    public const string WaterFragment = """
        in vec3 fragPosition;
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 zenith;
        uniform vec3 horizon;
        uniform float reflections;
        uniform float time;
        out vec4 finalColor;
        """ + FogFunction + """

        // sin of each component, from a smoothed triangle wave (off by at most 0.02).
        vec4 waveSin(vec4 x) {
            vec4 t = abs(fract(x * 0.15915494 - 0.25) * 2.0 - 1.0);
            return t * t * (3.0 - 2.0 * t) * 2.0 - 1.0;
        }
        void main() {
            vec3 p = fragPosition;
            // cos(a) = sin(a + pi/2)
            vec4 w = waveSin(vec4(p.x * 0.35 + time * 1.3, p.z * 0.9 - time * 1.7, p.z * 0.3 + time * 1.1 + 1.5707963, p.x * 0.8 + time * 1.9 + 1.5707963));
            vec3 n = normalize(vec3(w.x * 0.05 + w.y * 0.02, 1.0, w.z * 0.05 + w.w * 0.02));
            vec3 toEye = viewPos - p;
            float dist = length(toEye);
            vec3 v = toEye / max(dist, 0.0001);
            if (v.y < 0.0) n = -n;
            vec3 color = colDiffuse.rgb * (ambient + lightColor * max(dot(n, lightDir), 0.0) * 0.7);
            float alpha = colDiffuse.a;
            if (reflections > 0.5) {
                vec3 r = reflect(-v, n);
                vec3 sky = mix(horizon, zenith, clamp(r.y, 0.0, 1.0));
                float f1 = 1.0 - max(dot(n, v), 0.0);
                float f2 = f1 * f1;
                float fresnel = 0.03 + 0.97 * f2 * f2 * f1;
                color = mix(color, sky, fresnel * 0.85);
                float g = max(dot(r, lightDir), 0.0);
                float g2 = g * g; float g4 = g2 * g2; float g8 = g4 * g4; float g16 = g8 * g8; float g32 = g16 * g16;
                float g64 = g32 * g32; float g128 = g64 * g64;
                color += lightColor * (g128 * g32 * g16 * g4 * 1.5);
                alpha = mix(alpha, 1.0, fresnel * 0.7);
            }
            finalColor = vec4(applyFog(color, dist), alpha);
        }
        """;

    // The benchmark's baseline: position and flat colour, nothing else.
    public const string BareVertex = """
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    public const string BareInstancedVertex = """
        in vec3 vertexPosition;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0); }
        """;

    public const string BareFragment = """
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main() { finalColor = colDiffuse; }
        """;
}
