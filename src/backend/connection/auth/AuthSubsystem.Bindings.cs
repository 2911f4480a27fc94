using System.Diagnostics.CodeAnalysis;
using static System.Diagnostics.CodeAnalysis.DynamicallyAccessedMemberTypes;

namespace Quibra.Trelk;

public abstract partial class AuthSubsystem
{
    private static readonly string[] s_BuiltInProviders =
        [DeviceIdBinding.PROVIDER_ID, AdvertisingIdBinding.PROVIDER_ID, FacebookBinding.PROVIDER_ID, AmazonBinding.PROVIDER_ID];

    protected readonly List<AuthBinding> _bindings = [];

    public delegate void AccountBindingCollisionHandler(AuthBinding binding, string username);

    /// <summary>The binding's identity already belongs to the account of that other user.</summary>
    public event AccountBindingCollisionHandler? AccountBindingCollision;

    /// <summary>Whether an identity of another account is bound to this one without asking.</summary>
    public bool AutomaticallyBindCollisions { get; set; }

    public bool UseDefaultBindings { get; set; } = true;

    public T? GetBinding<[DynamicallyAccessedMembers(PublicConstructors)] T>(bool create = true) where T : AuthBinding
    {
        var binding = FindBinding<T>(tryBaseClasses: true);
        if (binding is null && create)
            _bindings.Add(binding = CreateBinding<T>());
        return binding;
    }

    public void StartBindings() => ForEachBinding(binding => binding.Start());

    public void BindAll() => ForEachBinding(binding => binding.Bind());

    public void ClearAllBindings() => ForEachBinding(binding => binding.SetBindDoneFlag(false));

    public void OnAccountBindingCollision(AuthBinding binding, string user_name)
    {
        if (AutomaticallyBindCollisions)
            binding.Bind();
        else
            AccountBindingCollision?.Invoke(binding, user_name);
    }

    /// <summary>Moves the device to the account that owns the binding's identity, and starts afresh a second later.</summary>
    public void ReloginTo(AuthBinding binding, Action destroyContext, Action startContext) => binding.ResetAuth(_ =>
    {
        ClearAllBindings();
        destroyContext();
        binding.SetBindDoneFlag(false);
        _userID = 0;
        MainThreadTimer.After(TimeSpan.FromSeconds(1), startContext);
    });

    protected virtual void InitDefaultBindings()
    {
    }

    /// <param name="tryBaseClasses">Whether a derived class will do when no binding is of exactly that class.</param>
    protected T? FindBinding<T>(bool tryBaseClasses) where T : AuthBinding =>
        _bindings.Find(binding => binding.GetType() == typeof(T)) as T
        ?? (tryBaseClasses ? _bindings.OfType<T>().FirstOrDefault() : null);

    protected T CreateBinding<[DynamicallyAccessedMembers(PublicConstructors)] T>() where T : AuthBinding
    {
        var constructor = typeof(T).GetConstructor([typeof(TrelkCommunicator), typeof(AuthSubsystem), typeof(TrelkConfig)])
            ?? throw new ArgumentException("Unsupported contructor");
        return (T)constructor.Invoke([_communicator, this, _config]);
    }

    // Over a copy, since a callback may add a binding.
    private void ForEachBinding(Action<AuthBinding> action) => _bindings.ToList().ForEach(action);

    private string BindDoneKey(string provider) => TrelkPrefs.GetAuthBindDone(_config.ContextId) + provider;

    private void SetBindDone(string provider)
    {
        if (_bindings.Find(binding => binding.ProviderId == provider) is { } binding)
            binding.SetBindDoneFlag(true);
        else
            _sharedPrefs.SetInt(BindDoneKey(provider), 1);
    }

    /// <summary>Also clears the flags of providers that have no binding in this run: they were the old account's too.</summary>
    private void ForgetEveryBinding()
    {
        ClearAllBindings();
        foreach (string provider in s_BuiltInProviders)
            _sharedPrefs.DeleteKey(BindDoneKey(provider));
    }
}
