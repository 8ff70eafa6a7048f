namespace Plateful.Game.State;

/// <summary>Holder through which the property-list loader hands one loaded value back.</summary>
public sealed class ValueObject
{
    public object? val;

    public ValueObject()
    {
    }

    public ValueObject(object? value)
    {
        val = value;
    }
}
