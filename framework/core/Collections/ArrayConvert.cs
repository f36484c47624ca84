/*
 * Conversions into a new array or list; the source stays untouched, and ToList copies references,
 * not the objects behind them.
 */
namespace Varnholt.Core;

public static class ArrayConvert
{
    public static TOutput[] ConvertAll<TInput, TOutput>(this TInput[] array, Converter<TInput, TOutput> converter) =>
        Array.ConvertAll(array, converter);

    public static List<T> ToList<T>(this T[] array) => new(array);
}
