/*
 * Checks the material helpers in two parts. ReplaceMaterial gives an Image or MeshRenderer its own
 * copy, so later edits stay with that one object. TweenFloat and TweenVector animate a material
 * property over host frames and are registered with the material as target, which is how
 * KillTweensOf finds them.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Tweens;
using Engine.UI;
using Varnholt.Core;

namespace Framework.Tests.Rendering;

public class MaterialHelperTests
{
    static readonly int Glow = Shader.PropertyToID("_Glow");
    static readonly int Offset = Shader.PropertyToID("_Offset");

    [Fact]
    public void ReplacingGivesTheImageOrRendererACopyOfTheMaterialItShows()
    {
        using var host = new TestHost(_ => { });
        var shared = new Material(Shader.Find("UI/Curtain")!);
        shared.SetFloat(Glow, 2f);
        var images = new GameObject("images", typeof(RectTransform));
        // No material is set here, so this image shows the default graphic material, and that is
        // what gets copied.
        var plain = images.AddComponent<Image>();
        var tinted = new GameObject("tinted", typeof(RectTransform)).AddComponent<Image>();
        tinted.Material = shared;
        var renderer = new GameObject("mesh").AddComponent<MeshRenderer>();
        renderer.SharedMaterial = shared;

        plain.ReplaceMaterial();
        tinted.ReplaceMaterial();
        renderer.ReplaceMaterial();
        // The write comes after the copies are made, so it must reach neither the shared material
        // nor the renderer's copy.
        tinted.Material!.SetFloat(Glow, 5f);

        Assert.NotSame(Graphic.DefaultGraphicMaterial, plain.Material);
        Assert.Same(Graphic.DefaultGraphicMaterial.Shader, plain.Material!.Shader);
        Assert.NotSame(shared, tinted.Material);
        Assert.NotSame(shared, renderer.SharedMaterial);
        Assert.NotSame(tinted.Material, renderer.SharedMaterial);
        Assert.Equal((2f, 5f, 2f), (shared.GetFloat(Glow), tinted.Material.GetFloat(Glow), renderer.SharedMaterial!.GetFloat(Glow)));
        Assert.Same(shared.Shader, renderer.SharedMaterial.Shader);
    }

    [Fact]
    public void APropertyTweenReadsItsStartAtTheStartWritesTheMaterialAndStopsWithItsTarget()
    {
        using var host = new TestHost(_ => { });
        var material = new Material(Shader.Find("Unlit")!);
        material.SetFloat(Glow, 1f);
        var glow = material.TweenFloat(3f, Glow, 1f).SetEase(Ease.Linear);
        var offset = material.TweenVector(new Vector4(4f, 0f, 0f, 8f), Offset, 0.5f).SetEase(Ease.Linear);
        // Changed after the tween is created but before a frame runs. The tween must start from 2,
        // so halfway to 3 it reads about 2.5; starting from 1 it would read about 2.
        material.SetFloat(Glow, 2f);

        host.Step(31);
        Assert.Equal(new Vector4(4f, 0f, 0f, 8f), material.GetVector(Offset));
        Assert.InRange(material.GetFloat(Glow), 2.45f, 2.55f);

        // The offset tween has run its half second and is finished, so just the glow tween is left
        // to kill.
        Assert.Equal(1, Tween.KillTweensOf(material));
        host.Step(60);
        // Sixty more frames would have carried a living tween to 3.
        Assert.InRange(material.GetFloat(Glow), 2.45f, 2.55f);
        Assert.False(glow.IsActive || offset.IsActive);
    }
}
