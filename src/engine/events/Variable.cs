namespace Engine;

/// <summary>A value that several objects share. One that nobody else holds serves as a constant.</summary>
public sealed class Variable<T>(T initial)
{
    T _value = initial;

    /// <summary>Raised after a write that changed the value.</summary>
    public GameEvent<T> Changed { get; } = new();

    public T Value
    {
        get => _value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(_value, value))
                return;
            _value = value;
            Changed.Raise(value);
        }
    }

    public override string ToString() => $"{_value}";
}
