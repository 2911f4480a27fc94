using System.Collections;

namespace Quibra.Trelk.Api;

/// <summary>A set of typed attributes that follows the server's attribute messages.</summary>
public class TrelkApiUserAttributes : IDisposable
{
    private readonly Dictionary<string, TrelkApiUserAttribute> _attributes = [];
    private readonly Lock _attributesLock = new();

    public TrelkApiUserAttributes(AbstractTrelkApiService service) => service.SubscribeOnMessageReceived(OnMessageReceived);

    /// <summary>Gives the attribute the values of its key from now on, in place of any other.</summary>
    public T RegisterAttribute<T>(T attribute) where T : TrelkApiUserAttribute
    {
        lock (_attributesLock)
            _attributes[attribute.Key] = attribute;
        return attribute;
    }

    /// <summary>Drops the changes that have not been sent yet.</summary>
    public virtual void Dispose()
    {
        lock (_attributesLock)
        {
            foreach (var attribute in _attributes.Values.OfType<IDisposable>())
            {
                try
                {
                    attribute.Dispose();
                }
                catch (Exception)
                {
                    // One attribute must not keep the others, or the context, from being torn down.
                }
            }
        }
    }

    private void OnMessageReceived(string messageType, string errorCode, TrelkObject? data, int requestId)
    {
        var values = messageType switch
        {
            "attr.getAll" => data.Value("data"),
            "attr.changed" => data.Value("list"),
            _ => null,
        };
        if (values is IList list)
            UpdateValues(list);
    }

    private void UpdateValues(IList values)
    {
        lock (_attributesLock)
        {
            foreach (TrelkObject? entry in values)
                _attributes.GetValueOrDefault(entry.Text("key"))?.SetValue(entry.Value("val"), null);
        }
    }
}
