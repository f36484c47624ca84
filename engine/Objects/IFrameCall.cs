namespace Engine;

/// <summary>One per-frame callback, as a type so that each dispatch pass compiles to a direct loop.</summary>
internal interface IFrameCall
{
    static abstract string Step { get; }

    static abstract void Invoke(Behaviour behaviour);
}
