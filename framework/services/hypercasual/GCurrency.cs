using Engine;
using Varnholt.Core;
using Random = Engine.Random;

namespace Varnholt.HyperCasual;

public class GCurrency : Gear<HyperCasual>
{
    public const float RATE_RANDOM_MIN = 1.0f;
    public const float RATE_RANDOM_MAX = 1.1f;

    protected override void EnterGear() => Domain.InGameCurrency = StoredInt.LoadOrStart(HyperCasualDef.PP_KEY_IN_GAME_CURRENCY);

    /// <summary>Unbounded: the balance may go below zero, so callers ask <see cref="Has"/> first.</summary>
    public void Earn(int value) => Change(Domain.InGameCurrency + value);

    public void Spend(int value) => Change(Domain.InGameCurrency - value);

    public bool Has(int value) => Domain.InGameCurrency >= value;

    /// <summary>The pending reward: the whole part of r × (cleared levels / 3 + base), r drawn from 1.0 to 1.1.</summary>
    public void SetTemp(float currencyBase)
    {
        var rate = Random.Range(RATE_RANDOM_MIN, RATE_RANDOM_MAX);
        Domain.InGameCurrencyTemp = (int)(rate * (Domain.NumClearedLevels / 3f + currencyBase));
    }

    public void Claim(int rate)
    {
        Earn(rate * Domain.InGameCurrencyTemp);
        Domain.InGameCurrencyTemp = 0;
    }

    public void Save() => StoredInt.Save(HyperCasualDef.PP_KEY_IN_GAME_CURRENCY, Domain.InGameCurrency);

    public void Load() => Domain.InGameCurrency = PlayerPrefs.GetInt(HyperCasualDef.PP_KEY_IN_GAME_CURRENCY);

    void Change(int value)
    {
        Domain.InGameCurrency = value;
        Save();
        Domain.VEvChangeCurrency.Invoke(value);
    }
}
