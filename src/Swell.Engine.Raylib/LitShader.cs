using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Swell.Engine.Raylib;

/// <summary>Diffuse plus ambient lighting from one directional light, with per-vertex normals, over the
/// material's texture tinted by its colour. Raylib binds the attribute, matrix and sampler names used here
/// (vertexPosition, vertexTexCoord, vertexNormal, mvp, matNormal, colDiffuse, texture0); with no texture
/// raylib's default one is bound, a 1x1 white, so the colour shows alone. A shape can be filled from below
/// (<see cref="SetFill"/>): above the fill height, measured along y in a space the caller gives, it shows
/// in a plain empty colour instead.</summary>
internal sealed class LitShader
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform mat4 fillSpace;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out float fragFillY;

        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            fragFillY = (fillSpace * vec4(vertexPosition, 1.0)).y;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in float fragFillY;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform float ambient;
        uniform float fillHeight;
        uniform vec4 emptyColor;
        out vec4 finalColor;

        void main()
        {
            vec3 n = normalize(fragNormal);
            float diffuse = max(dot(n, -lightDirection), 0.0);
            vec3 shade = vec3(ambient) + (1.0 - ambient) * diffuse * lightColor;
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse;
            // Clear texels (the background of a face) leave no depth behind to hide what is drawn later.
            if (base.a < 0.01)
            {
                discard;
            }

            if (fragFillY > fillHeight)
            {
                float luma = dot(base.rgb, vec3(0.299, 0.587, 0.114));
                base = vec4(emptyColor.rgb * (0.75 + 0.25 * luma), base.a * emptyColor.a);
            }

            finalColor = vec4(base.rgb * shade, base.a);
        }
        """;

    private readonly int directionLocation;
    private readonly int colorLocation;
    private readonly int ambientLocation;
    private readonly int fillSpaceLocation;
    private readonly int fillHeightLocation;
    private readonly int emptyColorLocation;
    private bool filling = true;

    private LitShader(Shader shader)
    {
        Shader = shader;
        directionLocation = Rl.GetShaderLocation(shader, "lightDirection");
        colorLocation = Rl.GetShaderLocation(shader, "lightColor");
        ambientLocation = Rl.GetShaderLocation(shader, "ambient");
        fillSpaceLocation = Rl.GetShaderLocation(shader, "fillSpace");
        fillHeightLocation = Rl.GetShaderLocation(shader, "fillHeight");
        emptyColorLocation = Rl.GetShaderLocation(shader, "emptyColor");
        ClearFill();
    }

    public Shader Shader { get; }

    /// <summary>Null when the driver rejects the shader; the caller then draws unlit colours.</summary>
    public static LitShader? TryLoad()
    {
        var shader = Rl.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault() || !Rl.IsShaderValid(shader))
        {
            Debug.LogWarning("The lit shader did not compile; the scene is drawn in flat colours.");
            return null;
        }

        var lit = new LitShader(shader);
        if (lit.directionLocation < 0 || lit.colorLocation < 0 || lit.ambientLocation < 0)
        {
            Debug.LogWarning("The lit shader lacks its light inputs; the scene is drawn in flat colours.");
            Rl.UnloadShader(shader);
            return null;
        }

        return lit;
    }

    /// <param name="direction">The way the light travels, in world space (unit length).</param>
    public void SetLight(Vector3 direction, Vector3 color, float ambient)
    {
        Rl.SetShaderValue(Shader, directionLocation, direction, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, colorLocation, color, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, ambientLocation, ambient, ShaderUniformDataType.Float);
    }

    /// <param name="space">Mesh coordinates to the space the height is measured in (engine convention).</param>
    public void SetFill(in Matrix4x4 space, float height, Color empty)
    {
        Rl.SetShaderValueMatrix(Shader, fillSpaceLocation, Matrix4x4.Transpose(space));
        Rl.SetShaderValue(Shader, fillHeightLocation, height, ShaderUniformDataType.Float);
        Rl.SetShaderValue(Shader, emptyColorLocation, new Vector4(empty.R, empty.G, empty.B, empty.A), ShaderUniformDataType.Vec4);
        filling = true;
    }

    /// <summary>Shapes drawn from now on are whole (the usual case; cheap when already so).</summary>
    public void ClearFill()
    {
        if (!filling)
        {
            return;
        }

        Rl.SetShaderValue(Shader, fillHeightLocation, float.MaxValue, ShaderUniformDataType.Float);
        filling = false;
    }
}
