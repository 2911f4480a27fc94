namespace Quibra.Trelk.Tests.Api;

/// <summary>Stands in for any callback or event handler, and keeps the arguments of each call as JSON text.</summary>
internal sealed class Spy
{
    private readonly List<string> mCalls = [];

    /// <summary>The calls since the last time they were taken.</summary>
    public string[] Take()
    {
        string[] calls = [.. mCalls];
        mCalls.Clear();
        return calls;
    }

    public void Got() => Keep();
    public void Got<A>(A a) => Keep(a);
    public void Got<A, B>(A a, B b) => Keep(a, b);
    public void Got<A, B, C>(A a, B b, C c) => Keep(a, b, c);
    public void Got<A, B, C, D>(A a, B b, C c, D d) => Keep(a, b, c, d);
    public void Got<A, B, C, D, E>(A a, B b, C c, D d, E e) => Keep(a, b, c, d, e);
    public void Got<A, B, C, D, E, F>(A a, B b, C c, D d, E e, F f) => Keep(a, b, c, d, e, f);
    public void Got<A, B, C, D, E, F, G, H>(A a, B b, C c, D d, E e, F f, G g, H h) => Keep(a, b, c, d, e, f, g, h);

    private void Keep(params List<object?> arguments) => mCalls.Add(ScriptedServer.Show(arguments)[1..^1]);
}
