namespace Varnholt.Core.Sound;

public class GMuteSound : Gear<Sonell>
{
    public bool IsMute => Domain.IsMute;

    /// <summary>Reaches the playing and the free sources; a source still waiting for its clip takes the switch when it starts.</summary>
    public void Mute(bool isMute)
    {
        Domain.IsMute = isMute;
        foreach (var source in Domain.AudioSourceOccupiedList)
            source.Mute = isMute;
        foreach (var source in Domain.AudioSourcePoolStack)
            source.Mute = isMute;
    }
}
