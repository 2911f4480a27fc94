using System.Diagnostics.CodeAnalysis;
using static System.Diagnostics.CodeAnalysis.DynamicallyAccessedMemberTypes;

namespace Quibra.Trelk;

/// <summary>Authentication with the built-in bindings; a new account is tied to the device's own ids from the start.</summary>
public sealed class EngineAuthSubsystem(TrelkCommunicator communicator, TrelkConfig config) : AuthSubsystem(communicator, config)
{
    private int mLatestRegistration;

    protected override void InitDefaultBindings()
    {
        AddIfMissing<DeviceIdBinding>();
        AddIfMissing<AdvertisingIdBinding>();
        AddIfMissing<FacebookBinding>();
        AddIfMissing<AmazonBinding>();
    }

    protected override void RegisterAndLogin()
    {
        int registration = ++mLatestRegistration;
        List<TrelkObject> providers = [];
        var deviceBindings = _bindings.FindAll(binding => binding is DeviceIdBinding or AdvertisingIdBinding);

        // One more than the fetches, so that those which answer at once cannot finish before all have started.
        int outstanding = deviceBindings.Count + 1;
        foreach (var binding in deviceBindings)
            FetchLoginId(binding, providers, StepDone);
        StepDone();

        void StepDone()
        {
            // A connection that opens later registers by itself; going on here as well would make two accounts.
            if (--outstanding == 0 && registration == mLatestRegistration && _communicator.Connected)
                RequestRegisterAndLogin(providers);
        }
    }

    private static void FetchLoginId(AuthBinding binding, List<TrelkObject> providers, Action done) =>
        binding.Fetcher?.Fetch(wait_initialization: false, id =>
        {
            if (id != "")
                providers.Add(new() { ["provider"] = binding.ProviderId, ["login"] = binding.GetContextBoundUserId(id) });
            done();
        });

    private void AddIfMissing<[DynamicallyAccessedMembers(PublicConstructors)] T>() where T : AuthBinding
    {
        if (FindBinding<T>(tryBaseClasses: false) is null)
            _bindings.Add(CreateBinding<T>());
    }
}
