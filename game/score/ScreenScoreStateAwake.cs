using Varnholt.Core;

namespace Game.Score;

/// <summary>The name field keeps the listener <see cref="ChangeUserName.Init"/> gives it after its gear is gone.</summary>
public class ScreenScoreStateAwake : SceneStateAwake<SceneScore>
{
    protected override void EnterScene()
    {
        Domain.AddGear<ConstructScore>();
        Domain.AddGear<DownloadUserScore>();
        Domain.AddGear<ChangeUserName>();
    }

    protected override void ExitScene()
    {
        Domain.Gear<ChangeUserName>()!.Init();
        Domain.RemoveGear<DownloadUserScore>();
        Domain.RemoveGear<ChangeUserName>();
    }
}
