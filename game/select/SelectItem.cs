/*
 * Shows one game and starts it on request. AwakeInternal makes the texture, WarmUpInternal waits
 * for the select scene and stores its domain, and StartInternal fills the texts, clip and button
 * from that domain and from what SetData stored. SetData therefore has to run before
 * StartInternal.
 */
using System.Collections;
using Engine;
using Engine.UI;
using Game.Online;
using Varnholt.Core;
using Varnholt.Core.Sound;
using Varnholt.UI;

namespace Game.Select;

/// <summary>
/// One game's card: its name, best result and all-time rank in the game's colour, a looping preview in a render
/// texture of its own (given back when the card goes), and the play button.
/// </summary>
public class SelectItem : BaseBehaviour, ICarouselItem
{
    public const int VIDEO_WIDTH = 500;
    public const int VIDEO_HEIGHT = 888;
    public const int VIDEO_DEPTH = 16;
    public const int GAME_TRANSITION_INDEX = 1;
    public const float BGM_FADE_TIME = 0.5f;

    public SceneSelect? Domain;
    public RectTransform RectTransformCached = null!;

    /// <summary>The card's game, a <see cref="GameType"/> value.</summary>
    public int Index;

    /// <summary>The player's all-time record of the game; none when the service sent none.</summary>
    public Record? Record;

    public Text TextTitle = null!;
    public Text TextBestScoreTitle = null!;
    public Text TextBestScore = null!;
    public Text TextRankingTitle = null!;
    public Text TextRanking = null!;
    public RawImage RawImageVideo = null!;
    public VideoPlayer VideoPlayer = null!;
    public VButton ButtonDecideGame = null!;

    RenderTexture? renderTexture;

    public RectTransform GetRectTransform() => RectTransformCached;

    /// <summary>
    /// Only stores the values; a call after StartInternal does not refresh the texts or the clip.
    /// </summary>
    public void SetData(int index, Record? record)
    {
        Index = index;
        Record = record;
    }

    /// <summary>
    /// Records the choice, plays the button sound, stops the menu music if there is any, and
    /// requests the game's experience. The index must be valid for COMPOSITION_GAMES.
    /// </summary>
    public void DecideGame(int index)
    {
        var domain = Domain!;
        domain.GameTypeSelected = index;
        V.Domain<Sonell>()!.Gear<GPlaySound>()!.PlaySE(SoundType.Button_0002, 1f, false);
        domain.SoundHandlerBGM?.Stop(BGM_FADE_TIME);
        V.Domain<Vistra>()!.Gear<GRequestExperience>()!.Request(VriskDef.COMPOSITION_GAMES[index], GAME_TRANSITION_INDEX, false);
    }

    protected override void AwakeInternal()
    {
        RectTransformCached = (RectTransform)Transform;
        renderTexture = new RenderTexture(VIDEO_WIDTH, VIDEO_HEIGHT, VIDEO_DEPTH, RenderTextureFormat.ARGB32);
        renderTexture.Create();
        // The player draws into the same texture that the card's image shows, which is how the
        // video reaches the card.
        VideoPlayer.TargetTexture = renderTexture;
        RawImageVideo.Texture = renderTexture;
    }

    protected override IEnumerator WarmUpInternal()
    {
        var select = V.Domain<SceneSelect>()!;
        // Domain stays null until this wait is over; StartInternal and DecideGame both rely on it
        // being set.
        yield return select.IDomainBehaviour.WaitReady();
        Domain = select;
    }

    protected override void ReadyInternal()
    {
    }

    protected override void StartInternal()
    {
        var colour = VriskDef.COLOR_GAMES[Index];
        foreach (var text in (Text[])[TextTitle, TextBestScoreTitle, TextBestScore, TextRankingTitle, TextRanking])
            text.Color = colour;
        TextTitle.Value = ((GameType)Index).ToString();
        VideoPlayer.Clip = Domain!.VideoClips[Index];
        // A missing record and a rank of -1 both show the no-data text, and with rank -1 the score
        // is left out too. A record with rank 3 shows both its score and its rank.
        if (Record is not { rank: not -1 } record)
        {
            TextBestScore.Value = VriskDef.TEXT_NO_DATA;
            TextRanking.Value = VriskDef.TEXT_NO_DATA;
        }
        else
        {
            TextBestScore.Value = record.score.ToString(VriskDef.FORMAT_SCORE);
            TextRanking.Value = record.rank.ToString(VriskDef.FORMAT_RANKING);
        }
        // The button keeps the index as it is now, even if SetData changes Index later.
        var index = Index;
        ButtonDecideGame.OnClick.AddListener(() => DecideGame(index));
    }

    /// <summary>
    /// The texture is null if the card goes before AwakeInternal has made it.
    /// </summary>
    protected override void OnDestroyInternal() => renderTexture?.Release();
}
