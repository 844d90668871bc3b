namespace Pellowdrift.Platform;

/// <summary>A button that switches on and off; <paramref name="mark"/> is shown while it is on.</summary>
public sealed class Toggle(SceneObject mark) : Button
{
    /// <summary>Raised when the player switches it, not when <see cref="IsOn"/> is set.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => mark.Active;
        set => mark.Active = value;
    }

    protected override void OnClick()
    {
        IsOn = !IsOn;
        Changed?.Invoke(IsOn);
    }
}
