/*
 * Keeps the latest value of one attribute and tells listeners when it changes. SetValue converts
 * the incoming value and passes it to DoSetValue, which a derived class overrides to do more than
 * store it.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using static System.Diagnostics.CodeAnalysis.DynamicallyAccessedMemberTypes;

namespace Quibra.Trelk.Api;

/// <summary>The last known value of an attribute, typed and observable; setting it tells the server nothing.</summary>
public class TrelkApiReadOnlyUserAttribute<[DynamicallyAccessedMembers(PublicParameterlessConstructor)] T>(
    AbstractTrelkApiService service, string key) : TrelkApiUserAttribute(service, key)
{
    public delegate void ValueChangedHandler(T? oldValue, T? newValue);

    protected T? _value;
    /// <summary>
    /// Tells a first value from a change, which _value alone cannot do. For an int, a first 7
    /// replaces the default 0 silently, and a following 8 raises ValueChanged with 7 and 8.
    /// </summary>
    protected bool _initialized;

    /// <summary>Not raised for the first value.</summary>
    public event ValueChangedHandler? ValueChanged;

    public static implicit operator T?(TrelkApiReadOnlyUserAttribute<T> attribute) => attribute._value;

    public override string ToString() => Convert.ToString(_value, CultureInfo.InvariantCulture) ?? "";

    /// <summary>
    /// Conversion comes first, so if it throws, neither the stored value nor the callback is
    /// touched.
    /// </summary>
    public override void SetValue(object? val, SetCallback? callback) => DoSetValue(TypeConverter.Convert<T>(val), callback);

    protected virtual void DoSetValue(T? val, SetCallback? callback)
    {
        var oldValue = _value;
        _value = val;
        // Reports OK at once because nothing is sent; the new value is already stored, and
        // ValueChanged comes afterwards.
        callback?.Invoke(TrelkErrorCodes.OK, Key, val);
        if (_initialized && !AreEqual(oldValue, val))
            RaiseValueChangedEvent(oldValue, val);
        _initialized = true;
    }

    protected void RaiseValueChangedEvent(T? oldValue, T? newValue) => ValueChanged?.Invoke(oldValue, newValue);
}
