/*
 * Builds one fixed table that pairs each language's names with its Android and iOS resource
 * folders. Rows go through Same, which uses one name for both the list and the screen; the first
 * row calls the constructor directly because its list name is a prompt, not a language. Folder
 * names are written out because the platforms differ in form: Simplified Chinese is values-zh-rCN
 * by region on Android but zh-Hans.lproj by script on iOS.
 */
namespace Varnholt.Core;

/// <summary>The supported languages, in the order the localisation tool lists them.</summary>
public static class LexomDef
{
    /// <summary>
    /// Row 0 is the default English, with the unqualified Android folder "values". Inserting a row
    /// shifts the index of every row behind it: one placed before French moves French from 4 to 5,
    /// while appending keeps all existing indexes. Callers share this one array, so a replaced
    /// element is seen by all of them.
    /// </summary>
    public static readonly LanguageInfo[] LanguageInfos =
    [
        new("Add a new Localized Name", "Default(English)", "values", "en.lproj"),
        Same("English (UK)", "values-en-rGB", "en-GB.lproj"),
        Same("English (Australian)", "values-en-rAU", "en-AU.lproj"),
        Same("English (Canadian)", "values-en-rCA", "en-CA.lproj"),
        Same("French", "values-fr", "fr.lproj"),
        Same("French (Canadian)", "values-fr-rCA", "fr-CA.lproj"),
        Same("Spanish", "values-es", "es.lproj"),
        Same("Spanish (Mexico)", "values-es-rMX", "es-MX.lproj"),
        Same("Portuguese", "values-pt", "pt.lproj"),
        Same("Portuguese (Brazil)", "values-pt-rBR", "pt-BR.lproj"),
        Same("Italian", "values-it", "it.lproj"),
        Same("German", "values-de", "de.lproj"),
        Same("Chinese (Simplified)", "values-zh-rCN", "zh-Hans.lproj"),
        Same("Chinese (Traditional)", "values-zh-rTW", "zh-Hant.lproj"),
        Same("Chinese (Hong Kong)", "values-zh-rHK", "zh-HK.lproj"),
        Same("Dutch", "values-nl", "nl.lproj"),
        Same("Japanese", "values-ja", "ja.lproj"),
        Same("Korean", "values-ko", "ko.lproj"),
        Same("Vietnamese", "values-vi", "vi.lproj"),
        Same("Russian", "values-ru", "ru.lproj"),
        Same("Swedish", "values-sv", "sv.lproj"),
        Same("Danish", "values-da", "da.lproj"),
        Same("Finnish", "values-fi", "fi.lproj"),
        Same("Norwegian", "values-no", "no.lproj"),
        Same("Turkish", "values-tr", "tr.lproj"),
        Same("Greek", "values-el", "el.lproj"),
        Same("Indonesian", "values-id", "id.lproj"),
        Same("Malay", "values-ms", "ms.lproj"),
        Same("Thai", "values-th", "th.lproj"),
        Same("Hindi", "values-hi", "hi.lproj"),
        Same("Hungarian", "values-hu", "hu.lproj"),
        Same("Polish", "values-pl", "pl.lproj"),
        Same("Czech", "values-cs", "cs.lproj"),
        Same("Slovak", "values-sk", "sk.lproj"),
        Same("Ukrainian", "values-uk", "uk.lproj"),
        Same("Catalan", "values-ca", "ca.lproj"),
        Same("Romanian", "values-ro", "ro.lproj"),
        Same("Croatian", "values-hr", "hr.lproj"),
        Same("Hebrew", "values-he", "he.lproj"),
        Same("Arabic", "values-ar", "ar.lproj"),
    ];

    // Every row but the first shows the name it is listed under.
    static LanguageInfo Same(string name, string android, string ios) => new(name, name, android, ios);
}
