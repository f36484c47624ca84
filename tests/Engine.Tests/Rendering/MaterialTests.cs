/*
 * Checks materials and shaders: properties by id or name, keywords, copying, sharing between
 * renderers, global state and property tweens. Property ids and shader objects outlive
 * World.Reset, while global values and keywords are cleared by it. A material's own values belong
 * to that instance, so a copy, or the instance a renderer makes when its Material is read, can
 * change without touching the source.
 */
using Engine.Hosting;
using Engine.Tweens;

namespace Engine.Tests.Rendering;

public sealed class MaterialTests
{
    /// <summary>
    /// Looked up once for the whole class, so these ids must stay valid through the world resets
    /// and host disposals that the tests cause.
    /// </summary>
    static readonly int Cutoff = Shader.PropertyToID("_Cutoff");
    static readonly int Tint = Shader.PropertyToID("_Tint");

    [Fact]
    public void Properties_by_id_read_back_in_the_form_shaders_see()
    {
        var material = new Material(Shader.Find("Unlit/Curtain")!);

        Assert.False(material.HasProperty(Cutoff));
        // An unset property does not throw but reads as a neutral value: zero for a float, white
        // for Color and identity for a matrix.
        Assert.Equal(0f, material.GetFloat(Cutoff));
        Assert.Equal(Color.White, material.Color);
        Assert.Equal(Matrix4x4.Identity, material.GetMatrix("_Frustum"));

        // An int is stored as a float, so 3 comes back as 3f, and the name and the id reach the
        // same value.
        material.SetInt(Cutoff, 3);
        material.SetColor(Tint, new Color(1f, 0.5f, 0f, 0.25f));
        material.SetMatrix("_Frustum", Matrix4x4.CreateScale(2f));

        Assert.True(material.HasProperty("_Cutoff"));
        Assert.Equal(3f, material.GetFloat("_Cutoff"));
        Assert.Equal(new Vector4(1f, 0.5f, 0f, 0.25f), material.GetVector(Tint));
        Assert.Equal(Matrix4x4.CreateScale(2f), material.GetMatrix(Shader.PropertyToID("_Frustum")));
        Assert.Equal(Shader.DefaultRenderQueue, material.RenderQueue);
    }

    [Fact]
    public void Ids_and_shaders_are_the_same_for_the_same_name_across_world_resets()
    {
        var shader = Shader.Find("Hidden/Glowen/Bloom");
        World.Reset();
        Assert.Equal(Cutoff, Shader.PropertyToID("_Cutoff"));
        // Names are case-sensitive, so a different capital gives a different id.
        Assert.NotEqual(Cutoff, Shader.PropertyToID("_cutoff"));
        Assert.Equal("_Cutoff", Shader.PropertyName(Cutoff));
        Assert.Same(shader, Shader.Find("Hidden/Glowen/Bloom"));
        Assert.Null(Shader.Find(""));
    }

    [Fact]
    public void Keywords_switch_per_material_and_copies_are_independent()
    {
        var material = new Material(Shader.Find("Water")!) { RenderQueue = 3000 };
        material.EnableKeyword("WATER_EDGEBLEND_ON");
        material.SetFloat(Cutoff, 0.5f);
        var copy = new Material(material);
        copy.DisableKeyword("WATER_EDGEBLEND_ON");
        copy.SetFloat(Cutoff, 1f);

        Assert.True(material.IsKeywordEnabled("WATER_EDGEBLEND_ON"));
        Assert.False(copy.IsKeywordEnabled("WATER_EDGEBLEND_ON"));
        Assert.Equal(0.5f, material.GetFloat(Cutoff));
        Assert.Equal(3000, copy.RenderQueue);
        // A queue of -1 drops the override, and the shader's default shows again.
        copy.RenderQueue = -1;
        Assert.Equal(Shader.DefaultRenderQueue, copy.RenderQueue);
    }

    [Fact]
    public void A_renderer_shares_its_material_until_a_script_reads_its_own()
    {
        using var host = new TestHost(_ => { });
        var shared = new Material(Shader.Find("Unlit")!);
        var first = new GameObject("a").AddComponent<MeshRenderer>();
        var second = new GameObject("b").AddComponent<MeshRenderer>();
        first.SharedMaterial = second.SharedMaterial = shared;

        // Reading Material puts a private copy in the renderer's slot, so SharedMaterial returns
        // that copy from then on. A second read must not copy again.
        var own = first.Material!;
        own.SetFloat(Cutoff, 1f);

        Assert.NotSame(shared, own);
        Assert.Same(own, first.Material);
        Assert.Same(own, first.SharedMaterial);
        Assert.False(shared.HasProperty(Cutoff));
        Assert.Same(shared, second.SharedMaterial);
    }

    [Fact]
    public void Global_values_and_keywords_go_with_the_world()
    {
        Shader.SetGlobalFloat("_BrushSize", 2f);
        Shader.EnableKeyword("WATER_EDGEBLEND_ON");
        Assert.Equal(2f, Shader.GetGlobalFloat(Shader.PropertyToID("_BrushSize")));

        World.Reset();

        Assert.Equal(0f, Shader.GetGlobalFloat(Shader.PropertyToID("_BrushSize")));
        Assert.False(Shader.IsKeywordEnabled("WATER_EDGEBLEND_ON"));
    }

    [Fact]
    public void A_property_tween_starts_from_the_materials_value_and_stops_with_its_target()
    {
        using var host = new TestHost(_ => { });
        var material = new Material(Shader.Find("Unlit/Curtain")!);
        material.SetFloat(Cutoff, 1f);
        material.FloatTo(Cutoff, 0f, 1f).SetEase(Ease.Linear);
        // Tint was never set, and this tween starts it from alpha 0, not from opaque white: a
        // quarter of the way to white gives the alpha of 0.25 below.
        material.ColorTo(Tint, Color.White, 1f).SetEase(Ease.Linear);

        host.FrameStep = 0.25f;
        // The first frame brings no time, so two steps advance the tweens by 0.25 s: the cutoff
        // falls from 1 to 0.75.
        host.Step(2);
        Assert.Equal(0.75f, material.GetFloat(Cutoff), 1e-5f);
        Assert.Equal(0.25f, material.GetColor(Tint).A, 1e-5f);

        // Both tweens are found through the material they act on; the step after this shows that
        // neither writes to it any more.
        Assert.Equal(2, Tween.KillTweensOf(material));
        host.Step();
        Assert.Equal(0.75f, material.GetFloat(Cutoff), 1e-5f);
    }
}
