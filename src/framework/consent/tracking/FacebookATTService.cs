namespace Quibra.Framework.ATT;

/// <summary>Passes the tracking decision on to the social network's SDK.</summary>
public interface IFacebookATTService
{
    void SetATTStatus(ATTStatus status);
}

/// <summary>Forwards the tracking decision to the platform's service, when there is one.</summary>
public sealed class FacebookATTService(IFacebookATTService? inner = null) : IFacebookATTService
{
    public void SetATTStatus(ATTStatus status) => (inner ??= new NullFacebookATTService()).SetATTStatus(status);
}

/// <summary>For platforms whose social SDK needs no tracking decision.</summary>
public sealed class NullFacebookATTService : IFacebookATTService
{
    public void SetATTStatus(ATTStatus status) { }
}
