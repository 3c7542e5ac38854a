using System.Numerics;
using Morvane.App;
using Morvane.Engine.Animation;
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
    public const float ENTRY_SECONDS = 0.28f;
    public const float ENTRY_RISE = 24f;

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

    /// <summary>Tells the player something in the notice popup; every screen shows its notices this way.</summary>
    public void ShowNotice(string title, string text) => PopupManager?.GetPopup<NotificationPopup>().Show(title, text);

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

    /// <summary>The screen's entry: its content slides up a little and fades in, on the interface's clock.</summary>
    public virtual void PlayAnimation()
    {
        var tweens = SceneObject.Tweens();
        (SceneObject.GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>()).Alpha = 0f;
        tweens.FadeTo(1f, ENTRY_SECONDS).Ease(Easing.OutQuad);
        if (RectTransform is { } rect)
        {
            rect.AnchoredPosition = new Vector2(0f, ENTRY_RISE);
            tweens.MoveTo(Vector2.Zero, ENTRY_SECONDS).Ease(Easing.OutCubic);
        }
    }

    /// <summary>Moves the environment camera to this screen's position at the screen's speed.</summary>
    public void MoveEnvironmentCamera()
    {
        if (EnvironmentCamera is not { } camera || EnvironmentCameraMoveSpeed <= 0f)
        {
            return;
        }

        var distance = Vector3.Distance(camera.Transform.LocalPosition, EnvironmentCameraPosition);
        camera.SceneObject.Tweens().MoveTo(EnvironmentCameraPosition, distance / EnvironmentCameraMoveSpeed).Ease(Easing.Smooth);
    }

    /// <summary>Shows the loading indicator over everything the screen holds.</summary>
    public void ShowLoader()
    {
        Loader?.SetAsLastSibling();
        Loader?.SetActive(true);
    }

    protected override void OnWake()
    {
        Subscribe();
        DisplaySharedData();
    }

    protected override void OnEnable()
    {
        MoveEnvironmentCamera();
        PlayAnimation();
    }

    protected override void OnDestroy() => UnSubscribe();

    private Model.Currency? Currency => SharedData?.Player.Currency;
}

/// <summary>A screen built as a module of roles: its configurator hands it its presenter once, when it wakes.</summary>
public abstract class MenuViewController<TPresenter> : MenuViewController
    where TPresenter : class
{
    private TPresenter? presenter;

    /// <exception cref="InvalidOperationException">Read before the module was configured.</exception>
    public TPresenter Presenter
    {
        get => ModuleWiring.Required(presenter, this, nameof(Presenter));
        set => presenter = value;
    }
}
