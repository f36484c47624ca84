using Engine;
using Raylib_cs;
using Material = Engine.Material;

namespace Desktop.Rendering;

/// <summary>
/// How a material with "_Cutoff" draws, as the screen fade's curtain needs: with a "_MaskTex" a pixel shows once
/// the cutoff reaches the mask's value there (0 shows nothing, 1 all), so the curtain closes in the mask's pattern;
/// without one the graphic fades in with the cutoff as its alpha.
/// </summary>
internal sealed class CutoffShader : IDisposable
{
    public static readonly int CutoffId = Engine.Shader.PropertyToID("_Cutoff");
    public static readonly int MaskId = Engine.Shader.PropertyToID("_MaskTex");

    const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform sampler2D maskTexture;
        uniform float cutoff;
        uniform int useMask;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
            if (useMask == 1)
            {
                float mask = texture(maskTexture, fragTexCoord).r;
                if (cutoff <= 0.0 || mask > cutoff) discard;
                finalColor = texel;
            }
            else
                finalColor = vec4(texel.rgb, texel.a * clamp(cutoff, 0.0, 1.0));
        }
        """;

    readonly Raylib_cs.Shader shader;
    readonly int cutoffLocation, maskLocation, useMaskLocation;

    public CutoffShader()
    {
        shader = Raylib.LoadShaderFromMemory(null, Fragment);
        cutoffLocation = Raylib.GetShaderLocation(shader, "cutoff");
        maskLocation = Raylib.GetShaderLocation(shader, "maskTexture");
        useMaskLocation = Raylib.GetShaderLocation(shader, "useMask");
    }

    public static bool Applies(Material? material) => material is not null && material.HasProperty(CutoffId);

    /// <summary>Starts drawing with the material's cutoff and mask; the batch is flushed first so earlier corners keep theirs.</summary>
    public void Begin(Material material, TextureCache textures)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(shader);
        Raylib.SetShaderValue(shader, cutoffLocation, material.GetFloat(CutoffId), ShaderUniformDataType.Float);
        var mask = material.GetTexture(MaskId);
        Raylib.SetShaderValue(shader, useMaskLocation, mask is null ? 0 : 1, ShaderUniformDataType.Int);
        if (mask is not null)
            Raylib.SetShaderValueTexture(shader, maskLocation, new Raylib_cs.Texture2D { Id = textures.Id(mask), Width = mask.Width, Height = mask.Height, Mipmaps = 1 });
    }

    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
