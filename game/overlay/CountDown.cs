using Varnholt.Core;
using Varnholt.Core.Sound;

namespace Game.Overlay;

/// <summary>The 3-2-1 digit, with a tick as each digit appears; the zone goes when the count-down is over.</summary>
public class CountDown : Gear<SceneGame>
{
    /// <summary>The digit last shown; -1 for none.</summary>
    public int Count = -1;

    public void UpdateCount(float time)
    {
        if (time > 2f)
        {
            if (Count != 3)
            {
                Domain.CountDownZone.SetActive(true);
                Show(3);
            }
        }
        else if (time > 1f)
        {
            if (Count != 2)
                Show(2);
        }
        else if (time > 0f)
        {
            if (Count != 1)
                Show(1);
        }
        else if (Count != -1)
        {
            Count = -1;
            Domain.CountDownZone.SetActive(false);
        }
    }

    void Show(int digit)
    {
        Count = digit;
        Domain.TextCountDown.Value = digit.ToString();
        V.Domain<Sonell>()!.Gear<GPlaySound>()!.PlaySE(SoundType.SE_0000_0001, 1f, false);
    }
}
