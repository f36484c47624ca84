using System.Text;

namespace Engine;

/// <summary>A text or JSON file loaded as it is: its bytes, and those bytes read as UTF-8.</summary>
public sealed class TextAsset : Asset
{
    readonly byte[] bytes;

    public TextAsset(string name, byte[] bytes)
    {
        this.bytes = bytes ?? throw new ArgumentNullException(nameof(bytes));
        Name = name;
    }

    public TextAsset(string name, string text) : this(name, Encoding.UTF8.GetBytes(text ?? "")) { }

    /// <summary>A copy, so that callers cannot change the asset under others who share it.</summary>
    public byte[] Bytes => (byte[])bytes.Clone();

    /// <summary>The UTF-8 text, without a leading byte-order mark.</summary>
    public string Text => Encoding.UTF8.GetString(bytes.AsSpan().StartsWith("\uFEFF"u8) ? bytes.AsSpan(3) : bytes);

    public override string ToString() => Text;
}
