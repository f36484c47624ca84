namespace Varnholt.Core;

/// <summary>A second, different state change requested within one frame.</summary>
static class StateRequestError
{
    internal static InvalidOperationException Create(IBaseState pending, Type requested) =>
        new($"1 フレームで複数回状態を変更しようとしています。\nFirst : [{pending.GetType().FullName}]\nSecond : [{requested.FullName}]");
}
