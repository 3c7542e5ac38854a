using System.Numerics;
using Morvane.App;
using Morvane.Engine.Interface;
using Morvane.Engine.Objects;
using Morvane.Engine.World;
using Morvane.Menu.Popups;
using Morvane.Platform;

namespace Morvane.Menu;

/// <summary>
/// The base of every menu screen. The entry point hands it the navigation, the shared data and the popup
/// manager before it wakes; waking subscribes its buttons and shows the currency, destruction unsubscribes.
/// </summary>
public abstract class MenuViewController : Component
{
    public NavigationController? NavigationController { get; set; }

    public ApplicationData? SharedData { get; set; }

    /// <summary>The screen below this one on the stack; none for the root and for a screen not on the stack.</summary>
    public MenuViewController? Parent { get; set; }

    public PopupManager? PopupManager { get; set; }

    /// <summary>Set in the scene.</summary>
    public ScreenID Id { get; set; }

    /// <summary>Set in the scene: the camera over the menu's 3D environment, which this screen moves to its position.</summary>
    public Camera? EnvironmentCamera { get; set; }

    public Vector3 EnvironmentCameraPosition { get; set; }

    /// <summary>Units per second.</summary>
    public float EnvironmentCameraMoveSpeed { get; set; } = 8f;

    public Button? BackButton { get; set; }

    public CurrencyButton? CurrencyButton { get; set; }

    /// <summary>Shown while a scene is being loaded from this screen.</summary>
    public SceneObject? Loader { get; set; }

    public virtual ScreenID ID() => Id;

    public virtual void Subscribe()
    {
        BackButton?.OnClick.AddListener(OnBackButtonClick);
        if (CurrencyButton is { } currency)
        {
            currency.AddListener(OnCurrencyButtonClick);
            if (Currency is { } amount)
            {
                amount.OnCurrencyChange += currency.SetCurrency;
            }
        }
    }

    public virtual void UnSubscribe()
    {
        BackButton?.OnClick.RemoveListener(OnBackButtonClick);
        if (CurrencyButton is { } currency)
        {
            currency.RemoveAllListeners();
            if (Currency is { } amount)
            {
                amount.OnCurrencyChange -= currency.SetCurrency;
            }
        }
    }

    public virtual void DisplaySharedData()
    {
        if (Currency is { } amount)
        {
            CurrencyButton?.SetCurrency(amount.Amount);
        }
    }

    public virtual void OnBackButtonClick() => Services.Log.Warning($"OnBackButtonClick of {ID()} has not been overridden");

    public abstract void OnCurrencyButtonClick();

    public virtual void PlayAnimation()
    {
    }

    public void ShowLoader() => Loader?.SetActive(true);

    protected override void OnWake()
    {
        Subscribe();
        DisplaySharedData();
    }

    protected override void OnDestroy() => UnSubscribe();

    private Model.Currency? Currency => SharedData?.Player.Currency;
}
