/*
 * Checks how variables from the server are converted and kept, first through the built-in module
 * with scripted replies, then through a module of typed variables that the test fills by hand.
 */
using Quibra.Trelk.Api;

namespace Quibra.Trelk.Tests.Api;

public sealed class GameVariableTests : ApiFixture
{
    [Fact]
    public void The_core_variables_are_kept_as_integers_from_one_reply_to_the_next()
    {
        var vars = TrelkApi.Vars;
        vars.GetAll(null);
        // Halves round to the even neighbour, so 2.5 becomes 2 and 3.5 becomes 4, and true becomes
        // 1.
        Server.Reply("vars.getAll", """
            {'data':[{'key':'coreDebugUDPMinLatency','val':2.5},{'key':'coreDebugUDPMaxLatency','val':3.5},
                     {'key':'coreDebugUDPPacketLossRate','val':true},{'key':'coreProjectVersion','val':16},
                     {'key':'other','val':'x'}]}
            """);
        vars.GetAll(null);
        // Leaves out the latency and loss variables, which must keep their earlier values; the
        // text ' 12' is read as 12 despite its space.
        Server.Reply("vars.getAll",
            "{'data':[{'key':'coreProjectVersion','val':17},{'key':'coreProjectDeployDate','val':' 12'}]}");

        Assert.Equal((2, 4, 1), (vars.coreDebugUDPMinLatency, vars.coreDebugUDPMaxLatency, vars.coreDebugUDPPacketLossRate));
        Assert.Equal((17, 12), (vars.coreProjectVersion, vars.coreProjectDeployDate));
    }

    [Fact]
    public void A_module_of_typed_variables_is_found_through_the_context_and_answers_only_the_exact_type()
    {
        var api = Assert.IsAssignableFrom<AbstractTrelkApiContext>(TrelkContext.GetInstance(null, initialize: false)).Api!;
        Assert.False(api.TryGetModule<TrelkApiBaseModuleVars>(out _));
        var module = new TypedVars(api);
        module.ValuesInitializationFinished += Spy.Got;

        module.Receive(lives: 3);
        module.Receive(lives: 5);

        Assert.True(api.TryGetModule<TrelkApiBaseModuleVars>(out var found));
        // A value registered as int is not found as long, nor under a name in other case; both
        // give the default passed in.
        Assert.Equal((5, -1L, -1), (found.GetValue("lives", -1), found.GetValue("lives", -1L), found.GetValue("Lives", -1)));
        // Two rounds of values, but the event reports only the first.
        Assert.Single(Spy.Take());
    }

    private sealed class TypedVars(AbstractTrelkApiService service) : TrelkApiBaseModuleVars(service)
    {
        public void Receive(int lives)
        {
            Register(new TrelkApiGameVar<int>("lives", lives));
            SetValuesInitialized();
        }
    }
}
