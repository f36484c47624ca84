using Engine;
using Raylib_cs;
using Color = Engine.Color;
using WindowColor = Raylib_cs.Color;
using WindowMaterial = Raylib_cs.Material;
using WindowShader = Raylib_cs.Shader;
using WindowTexture = Raylib_cs.Texture2D;

namespace Desktop.Rendering;

/// <summary>
/// How meshes draw: vertex colour × material colour × texture × (ambient + Lambert of the one directional light),
/// with normals taken to the world by the model's normal matrix. Unlit materials leave the light term out.
/// </summary>
internal sealed class LitShader : IDisposable
{
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 ambient;
        uniform vec3 lightColor;
        uniform vec3 lightDirection;
        uniform int lit;
        out vec4 finalColor;
        void main()
        {
            vec4 surface = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
            vec3 light = vec3(1.0);
            if (lit == 1)
            {
                // A vertex without a normal gets the ambient light only.
                float length = length(fragNormal);
                float lambert = length > 0.0 ? max(dot(fragNormal / length, -lightDirection), 0.0) : 0.0;
                light = ambient + lightColor * lambert;
            }
            finalColor = vec4(surface.rgb * light, surface.a);
        }
        """;

    readonly WindowShader shader;
    readonly int ambientLocation, lightColorLocation, lightDirectionLocation, litLocation;
    WindowMaterial material;

    public LitShader()
    {
        shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        ambientLocation = Raylib.GetShaderLocation(shader, "ambient");
        lightColorLocation = Raylib.GetShaderLocation(shader, "lightColor");
        lightDirectionLocation = Raylib.GetShaderLocation(shader, "lightDirection");
        litLocation = Raylib.GetShaderLocation(shader, "lit");
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
    }

    /// <summary>Unlit shaders by name, as the engine's materials call them: "Unlit", "Unlit/Color" and the like.</summary>
    public static bool IsLit(Engine.Material? material) => material is null || !material.Shader.Name.StartsWith("Unlit", StringComparison.Ordinal);

    /// <summary>The material for the next draws: its colour and texture, lit by the scene's light or not at all.</summary>
    public unsafe WindowMaterial Use(Color tint, uint texture, bool lit)
    {
        Color32 color = tint;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = new WindowColor(color.R, color.G, color.B, color.A);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = new WindowTexture { Id = texture, Width = 1, Height = 1, Mipmaps = 1 };
        var light = Light.Main;
        var ambient = RenderSettings.AmbientLight;
        var lightColor = light is null ? Vector3.Zero : new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
        var direction = light?.Direction.Normalized ?? Vector3.Zero;
        Raylib.SetShaderValue(shader, ambientLocation, new Vector3(ambient.R, ambient.G, ambient.B), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, lightColorLocation, lightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, lightDirectionLocation, direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, litLocation, lit ? 1 : 0, ShaderUniformDataType.Int);
        return material;
    }

    public unsafe void Dispose()
    {
        // The texture in the map is the texture cache's, not the material's to free.
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = new WindowTexture { Id = Rlgl.GetTextureIdDefault() };
        Raylib.UnloadMaterial(material);
    }
}
