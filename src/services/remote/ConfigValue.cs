/*
 * Wraps a raw remote object and converts it on demand, by matching on its runtime type.
 * StringValue turns any value into text, while the TryGet methods return false with a false or 0
 * result when the kind does not fit. Texts that spell a value are parsed, and numbers use the
 * invariant culture, so the device's language changes nothing.
 */
using System.Globalization;

namespace Shared;

/// <summary>
/// One remote value, readable as each kind. A read fails, rather than guessing, when the value is of another kind: a
/// text that is no number is not read as 0.
/// </summary>
public readonly record struct ConfigValue(object? Value)
{
    public static readonly ConfigValue Empty = new(null);

    public string StringValue =>
        Value switch
        {
            null => "",
            string text => text,
            bool flag => flag ? "true" : "false",
            IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
            _ => Value.ToString() ?? "",
        };

    public bool TryGetBoolean(out bool value)
    {
        switch (Value)
        {
            case bool flag:
                value = flag;
                return true;
            case string text when bool.TryParse(text, out var parsed):
                value = parsed;
                return true;
            default:
                value = false;
                return false;
        }
    }

    public bool TryGetDouble(out double value)
    {
        switch (Value)
        {
            case double or float or long or int:
                value = Convert.ToDouble(Value, CultureInfo.InvariantCulture);
                return true;
            case string text:
                // "1.5" gives 1.5 in any locale, while "1,5" fails, since this style takes no
                // group separators.
                return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
            default:
                value = 0;
                return false;
        }
    }

    /// <summary>Whole numbers only: 2.5 is not read as 2.</summary>
    public bool TryGetLong(out long value)
    {
        switch (Value)
        {
            case long or int:
                value = Convert.ToInt64(Value, CultureInfo.InvariantCulture);
                return true;
            // The bound sits just under the largest long, about 9.22e18, so the cast cannot
            // overflow. Infinity equals its own floor and is stopped by the bound; NaN fails the
            // equality.
            case double number when number == Math.Floor(number) && Math.Abs(number) < 9.2e18:
                value = (long)number;
                return true;
            case string text:
                // The integer style takes no decimal point, so the text "2.0" fails although the
                // double 2.0 reads as 2.
                return long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
            default:
                value = 0;
                return false;
        }
    }
}
