/*
 * Enter attaches the click and move listeners and draws the icon once from the current mute state.
 * A click then flips that state, redraws the icon and hands the new value to GMuteSound.
 */
using Varnholt.Core;
using Varnholt.Core.Sound;

namespace Game.Select;

/// <summary>Wires the sound switch and the page marker.</summary>
public class ScreenSelectStateReady : BaseState<SceneSelect>
{
    public override void Enter()
    {
        var domain = Domain;
        domain.ButtonSoundOnOff.OnClick.AddListener(SwitchSound);
        ShowSoundIcon(Mute.IsMute);
        // The marker takes the position of the empty dot at the carousel's index, so
        // TransformEmptyDots needs one dot per card.
        domain.CarouselSelect.OnMoved.AddListener(index => domain.TransformSelectedDot.Position = domain.TransformEmptyDots[index].Position);
    }

    public override void Exit()
    {
    }

    static GMuteSound Mute => V.Domain<Sonell>()!.Gear<GMuteSound>()!;

    void SwitchSound()
    {
        var isMute = !Mute.IsMute;
        ShowSoundIcon(isMute);
        Mute.Mute(isMute);
    }

    void ShowSoundIcon(bool isMute) => Domain.ImageSoundOnOff.Sprite = isMute ? Domain.SpriteSoundOff : Domain.SpriteSoundOn;
}
