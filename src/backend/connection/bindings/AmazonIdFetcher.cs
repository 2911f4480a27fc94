namespace Quibra.Trelk;

/// <summary>Hands out the Amazon id that another component has put into <see cref="AuthIdFetcher.Value"/>.</summary>
public sealed class AmazonIdFetcher : AuthIdFetcher
{
    public override void Fetch(bool wait_initialization, Action<string>? callback) => AnswerOrWait(wait_initialization, callback);
}
