namespace Morvane.Menu;

/// <summary>
/// The three roles every menu presenter holds. The interactor is built last, from the presenter itself, so it
/// reports to a presenter whose view and router are already set.
/// </summary>
/// <typeparam name="TSelf">What the interactor is handed to report to: the presenter or one of its interfaces.</typeparam>
public abstract class MenuPresenter<TSelf, TView, TRouter, TInteractor>
    where TSelf : class
{
    /// <summary><paramref name="interactor"/> makes the interactor that reports to this presenter.</summary>
    protected MenuPresenter(TView view, TRouter router, Func<TSelf, TInteractor> interactor)
    {
        View = view;
        Router = router;
        Interactor = interactor((TSelf)(object)this);
    }

    public TView View { get; }

    public TInteractor Interactor { get; }

    public TRouter Router { get; }
}
