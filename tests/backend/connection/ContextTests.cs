/*
 * Checks the lifetime of contexts, which are looked up by id and created on first request. Passing
 * initialize: false only looks, returning null for an unknown id and a disposed context as it is.
 * Quitting disposes the contexts but keeps them registered, so a later request revives the same
 * object with a new communicator.
 */
using Quibra.Testing.Server;

namespace Quibra.Trelk.Tests.Connection;

public sealed class ContextTests
{
    [Fact]
    public void A_context_is_made_once_disposed_on_quit_and_set_up_again_on_request()
    {
        using var services = new TestServices();
        Assert.Null(TrelkContext.GetInstance("first", initialize: false));
        var context = TrelkContext.GetInstance("first")!;
        var other = TrelkContext.GetInstance("second")!;
        var communicator = context.Communicator;
        Assert.Same(communicator, TrelkContext.GetInstance("first")!.Communicator);

        services.Quit();
        Assert.True(TrelkContext.GetInstance("first", initialize: false)!.IsDisposed && other.IsDisposed);

        Assert.Same(context, TrelkContext.GetInstance("first"));
        Assert.NotNull(context.Communicator);
        Assert.NotSame(communicator, context.Communicator);
    }

    [Fact]
    public void A_context_of_the_wrong_class_or_one_that_cannot_be_made_is_an_error()
    {
        using var services = new TestServices();
        TrelkContext.GetInstance("plain");

        Assert.Contains(nameof(Special), Assert.Throws<InvalidCastException>(() => Special.Get("plain")).Message);
        Assert.Throws<MissingMethodException>(() => Special.Get("special"));
        // The failed creation must leave no entry behind under its id.
        Assert.Null(TrelkContext.GetInstance("special", initialize: false));
    }

    /// <summary>
    /// Has no parameterless constructor, which is what makes creating it by type fail.
    /// </summary>
    private sealed class Special(int number) : TrelkContext
    {
        public int Number => number;

        public static Special? Get(string id) => GetInstance<Special>(id, initialize: true);
    }
}
