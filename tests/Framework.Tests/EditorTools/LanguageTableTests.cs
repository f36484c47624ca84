/*
 * Checks the language table by its size, by sample entries at both ends and in between, and by two
 * rules that run over the table.
 */
using Varnholt.Core;

namespace Framework.Tests.EditorTools;

public class LanguageTableTests
{
    [Fact]
    public void FortyLanguagesFromTheDefaultToArabicEachListedUnderTheNameItShows()
    {
        var infos = LexomDef.LanguageInfos;

        Assert.Equal(40, infos.Length);
        Assert.Equal(new LanguageInfo("Add a new Localized Name", "Default(English)", "values", "en.lproj"), infos[0]);
        Assert.Equal(new LanguageInfo("English (UK)", "English (UK)", "values-en-rGB", "en-GB.lproj"), infos[1]);
        Assert.Equal(new LanguageInfo("Japanese", "Japanese", "values-ja", "ja.lproj"), infos[16]);
        Assert.Equal(new LanguageInfo("Arabic", "Arabic", "values-ar", "ar.lproj"), infos[^1]);
        // Entry 0 is left out because its list name is a prompt, not the name it displays.
        Assert.All(infos.Skip(1), info => Assert.Equal(info.ListName, info.DisplayName));
        Assert.Equal(40, infos.Select(i => i.Android).Distinct().Count());
    }
}
