namespace Quibra.Framework.Ads;

/// <summary>Keeps a consent status and derives the answers that follow from it.</summary>
public abstract class AbstractConsentStatusHolder : IConsentStatusHolder
{
    public virtual ConsentStatus ConsentStatus { get; protected set; }

    public virtual bool ConsentStatusReady { get; protected set; }

    public virtual bool ConsentGranted => ConsentStatus is ConsentStatus.NotRequired or ConsentStatus.Obtained;

    public virtual bool ConsentResolved => ConsentStatus != ConsentStatus.Unknown;
}
