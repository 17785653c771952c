namespace Tidefall.Host.Raylib;

/// <summary>GLSL 330 sources of the backend's shaders; directions and positions arrive in raylib space.</summary>
internal static class ShaderSources
{
    /// <summary>The version line and the defines that pick a variant of the lit shaders.</summary>
    public static string Header(bool textured = false, bool colored = false, bool dissolving = false) =>
        "#version 330\n" + (textured ? "#define TEXTURED\n" : "") + (colored ? "#define COLORED\n" : "")
        + (dissolving ? "#define DISSOLVE\n" : "");

    // Vertex colours and texture coordinates are compiled in only where a draw needs them: a software rasteriser
    // sets up every varying of every triangle, so the plain variant is noticeably cheaper for the forest.
    private const string VaryingDeclarations = """
        #ifdef TEXTURED
        in vec2 vertexTexCoord; out vec2 fragTexCoord;
        #endif
        #ifdef COLORED
        in vec4 vertexColor; out vec4 fragColor;
        #endif
        """;

    private const string VaryingCopies = """
        #ifdef TEXTURED
            fragTexCoord = vertexTexCoord;
        #endif
        #ifdef COLORED
            fragColor = vertexColor;
        #endif
        """;

    public const string LitVertex = """
        in vec3 vertexPosition; in vec3 vertexNormal;
        uniform mat4 mvp; uniform mat4 matModel; uniform mat4 matNormal;
        out vec3 fragPosition; out vec3 fragNormal;
        """ + "\n" + VaryingDeclarations + """

        void main() {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
        """ + "\n" + VaryingCopies + """

            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Raylib gives the instanced draw mvp = view × projection and the per-instance model as an attribute.
    public const string InstancedVertex = """
        in vec3 vertexPosition; in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragPosition; out vec3 fragNormal;
        """ + "\n" + VaryingDeclarations + """

        void main() {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragNormal = mat3(instanceTransform) * vertexNormal;
        """ + "\n" + VaryingCopies + """

            gl_Position = mvp * world;
        }
        """;

    private const string FogFunction = """
        uniform vec4 fogParams;
        uniform vec3 fogColor;
        vec3 applyFog(vec3 color, float dist) {
            float f = 0.0;
            if (fogParams.x > 2.5) { float k = fogParams.w * dist; f = 1.0 - exp(-k * k); }
            else if (fogParams.x > 1.5) f = 1.0 - exp(-fogParams.w * dist);
            else if (fogParams.x > 0.5) f = clamp((dist - fogParams.y) / max(fogParams.z - fogParams.y, 0.001), 0.0, 1.0);
            return mix(color, fogColor, f);
        }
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

        // Sun, ambient, point lights, a faint highlight, emissive and fog on a surface colour at a world position.
        vec3 shade(vec3 base, vec3 n, vec3 position) {
            vec3 toEye = viewPos - position;
            float dist = length(toEye);
            float diffuse = max(dot(n, lightDir), 0.0);
            vec3 h = normalize(lightDir + toEye / max(dist, 0.0001));
            float nh = max(dot(n, h), 0.0);
            float nh2 = nh * nh; float nh4 = nh2 * nh2; float nh8 = nh4 * nh4; float nh16 = nh8 * nh8;
            float spec = diffuse > 0.0 ? nh16 * nh16 * 0.12 : 0.0;
            vec3 light = ambient + lightColor * diffuse;
            for (int i = 0; i < 4; i++) {
                if (i >= pointCount) break;
                vec3 d = pointPosRange[i].xyz - position;
                float len = length(d);
                float att = clamp(1.0 - len / pointPosRange[i].w, 0.0, 1.0);
                light += pointColor[i] * att * att * max(dot(n, d / max(len, 0.0001)), 0.0);
            }
            return applyFog(base * light + lightColor * spec + emissive, dist);
        }
        """;

    public const string LitFragment = """
        in vec3 fragPosition; in vec3 fragNormal;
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
            finalColor = vec4(shade(base.rgb, normalize(fragNormal), fragPosition), base.a);
        }
        """;

    // The seabed is seen only through mostly opaque water, so it is lit per vertex and its pixels just interpolate:
    // the terrain has few vertices but covers much of the screen.
    public const string SeabedVertex = """
        in vec3 vertexPosition; in vec3 vertexNormal; in vec4 vertexColor;
        uniform mat4 mvp; uniform mat4 matModel; uniform mat4 matNormal;
        out vec4 fragColor;
        """ + Shading + """

        void main() {
            vec3 position = vec3(matModel * vec4(vertexPosition, 1.0));
            vec4 base = colDiffuse * vertexColor;
            fragColor = vec4(shade(base.rgb, normalize(vec3(matNormal * vec4(vertexNormal, 0.0))), position), base.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string SeabedFragment = """
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    public const string SkyFragment = """
        in vec3 fragPosition;
        uniform vec3 viewPos;
        uniform vec3 sunDir;
        uniform vec3 zenith;
        uniform vec3 horizon;
        uniform vec3 sunColor;
        uniform vec4 cloudA;
        uniform vec4 cloudB;
        out vec4 finalColor;
        float hash(vec2 p) { return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453); }
        float noise(vec2 p) {
            vec2 i = floor(p); vec2 f = fract(p); f = f * f * (3.0 - 2.0 * f);
            return mix(mix(hash(i), hash(i + vec2(1, 0)), f.x), mix(hash(i + vec2(0, 1)), hash(i + vec2(1, 1)), f.x), f.y);
        }
        void main() {
            vec3 d = normalize(fragPosition - viewPos);
            float up = d.y;
            vec3 color = up >= 0.0 ? mix(horizon, zenith, pow(up, 0.55)) : horizon * mix(1.0, 0.7, clamp(-up * 4.0, 0.0, 1.0));
            float s = max(dot(d, sunDir), 0.0);
            color += sunColor * (pow(s, 900.0) * 6.0 + pow(s, 10.0) * 0.3);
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

        void main() {
            vec3 p = fragPosition;
            vec3 n = normalize(vec3(sin(p.x * 0.35 + time * 1.3) * 0.05 + sin(p.z * 0.9 - time * 1.7) * 0.02, 1.0,
                                    cos(p.z * 0.3 + time * 1.1) * 0.05 + cos(p.x * 0.8 + time * 1.9) * 0.02));
            vec3 toEye = viewPos - p;
            float dist = length(toEye);
            vec3 v = toEye / max(dist, 0.0001);
            if (v.y < 0.0) n = -n;
            vec3 color = colDiffuse.rgb * (ambient + lightColor * max(dot(n, lightDir), 0.0) * 0.7);
            float alpha = colDiffuse.a;
            if (reflections > 0.5) {
                vec3 r = reflect(-v, n);
                vec3 sky = mix(horizon, zenith, clamp(r.y, 0.0, 1.0));
                float fresnel = 0.03 + 0.97 * pow(1.0 - max(dot(n, v), 0.0), 5.0);
                color = mix(color, sky, fresnel * 0.85);
                color += lightColor * pow(max(dot(r, lightDir), 0.0), 180.0) * 1.5;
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
