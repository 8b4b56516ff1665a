using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The one surface shader: texture times colour, shaded by a fixed directional light plus ambient so shapes read
/// in 3D, or at full colour when unlit; texture coordinates scaled and offset for scrolling surfaces.
/// </summary>
internal sealed class LitShader : IDisposable
{
    /// <summary>Where the light comes from, in the engine's world: above, a little left and in front.</summary>
    public static readonly Vector3 TowardLight = Vector3.Normalize(new Vector3(-0.35f, 1f, -0.55f));

    /// <summary>Brightness of a surface facing away from the light.</summary>
    public const float AMBIENT = 0.55f;

    private const string VERTEX = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragNormal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FRAGMENT = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 towardLight;
        uniform float ambient;
        uniform float unlit;
        out vec4 finalColor;
        void main()
        {
            vec4 colour = texture(texture0, fragTexCoord) * colDiffuse;
            if (colour.a < 0.004) discard;
            float light = max(dot(normalize(fragNormal), towardLight), 0.0);
            float shade = mix(ambient + (1.0 - ambient) * light, 1.0, unlit);
            finalColor = vec4(colour.rgb * shade, colour.a);
        }
        """;

    private readonly int _uvTransform;
    private readonly int _unlit;

    public LitShader()
    {
        Shader = Rl.LoadShaderFromMemory(VERTEX, FRAGMENT);
        _uvTransform = Rl.GetShaderLocation(Shader, "uvTransform");
        _unlit = Rl.GetShaderLocation(Shader, "unlit");
        Rl.SetShaderValue(Shader, Rl.GetShaderLocation(Shader, "towardLight"), RaylibConvert.ToGl(TowardLight), ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, Rl.GetShaderLocation(Shader, "ambient"), AMBIENT, ShaderUniformDataType.Float);
    }

    public Shader Shader { get; }

    public bool IsValid => Rl.IsShaderValid(Shader);

    public void SetSurface(Vector2 textureScale, Vector2 textureOffset, bool unlit)
    {
        Rl.SetShaderValue(Shader, _uvTransform, new Vector4(textureScale, textureOffset.X, textureOffset.Y), ShaderUniformDataType.Vec4);
        Rl.SetShaderValue(Shader, _unlit, unlit ? 1f : 0f, ShaderUniformDataType.Float);
    }

    public void Dispose() => Rl.UnloadShader(Shader);
}
