using Varnholt.Core;

namespace Game.Numbers;

/// <summary>Builds a new grid with a new shuffle.</summary>
public class GenerateStage : Gear<SceneNumbers>
{
    public void Invoke() => GameScene.BuildGrid(Domain.PrefabNumbers, Domain.TransformGameField, (panel, number) =>
    {
        panel.GetComponent<NumberPanel>()!.Init(number);
        Domain.NumberPanelList.Add(panel);
    });
}
