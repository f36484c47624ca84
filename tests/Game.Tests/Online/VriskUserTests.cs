using Engine;
using Game.Online;
using Varnholt.Core;

namespace Game.Tests.Online;

public class VriskUserTests
{
    public VriskUserTests()
    {
        World.Reset();
        TestCipher.Init();
    }

    [Theory]
    [InlineData("0123456789abcdef0123456789abcdef", "ゆうしゃ")]
    [InlineData("ffffffffffffffffffffffffffffffff", "Player 12345678")]
    public void StoresOnlyEncipheredUnderDigestKeys(string id, string name)
    {
        VriskUser.StoreId(id);
        VriskUser.StoreName(name);

        Assert.Equal(TDES.Encrypt(id), PlayerPrefs.GetString("7bef441edc5feac998536d15ca194fc6"));
        Assert.Equal(TDES.Encrypt(name), PlayerPrefs.GetString("fc9648fcb8f30de985f435199a8a8cc2"));
        Assert.DoesNotContain(id, PlayerPrefs.GetString(VriskDef.PP_KEY_USER_ID));
        Assert.True(VriskUser.TryGetId(out var storedId));
        Assert.True(VriskUser.TryGetName(out var storedName));
        Assert.Equal((id, name), (storedId, storedName));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("not base64!", false)]
    [InlineData("AAAAAAAAAAA=", false)]
    [InlineData("ab", true)]
    [InlineData("0123456789ABCDEF0123456789ABCDEF", true)]
    public void MissingDamagedOrForeignIdCountsAsNone(string? stored, bool enciphered)
    {
        if (stored is not null)
            PlayerPrefs.SetString(VriskDef.PP_KEY_USER_ID, enciphered ? TDES.Encrypt(stored) : stored);

        Assert.False(VriskUser.TryGetId(out var id));
        Assert.Equal("", id);
    }
}
