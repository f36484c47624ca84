/*
 * Checks that a field of type StringBoolDictionary survives a round trip through the engine's JSON
 * mapping with its entries and its exact type.
 */
using Engine.Json;
using Varnholt.Core;

namespace Framework.Tests.Collections;

public class StringBoolDictionaryTests
{
    sealed class Holder
    {
        public StringBoolDictionary gadgetExpandedDict = [];
    }

    [Fact]
    public void AFieldOfItIsStoredAndReadBackByTheEnginesMapping()
    {
        // This initializer writes into the dictionary the field already holds, so Holder must
        // create one itself.
        var holder = new Holder { gadgetExpandedDict = { ["Scenes"] = true, ["Objects"] = false } };

        var read = JsonMapper.FromJson<Holder>(JsonMapper.ToJson(holder))!;

        Assert.IsType<StringBoolDictionary>(read.gadgetExpandedDict);
        Assert.Equal(holder.gadgetExpandedDict, read.gadgetExpandedDict);
    }
}
