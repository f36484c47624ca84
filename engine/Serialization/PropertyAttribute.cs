namespace Engine;

/// <summary>
/// Base of the attributes that tell an inspector how to draw a serialised field; nothing at run time reads them.
/// Several on one field are drawn lowest <see cref="Order"/> first.
/// </summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true, AllowMultiple = false)]
public abstract class PropertyAttribute : Attribute
{
    public int Order { get; set; }
}
