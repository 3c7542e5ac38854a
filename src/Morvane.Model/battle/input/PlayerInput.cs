namespace Morvane.Model.Battle;

/// <summary>Forwards the human player's taps to the unit whose turn it is; taps with no unit or hex do nothing.</summary>
public class PlayerInput
{
    private readonly TurnQueue turnQueue;
    private readonly Field field;

    public PlayerInput(TurnQueue queue, Field f)
    {
        turnQueue = queue;
        field = f;
    }

    public void OnHexPress(int x, int y)
    {
        var hex = field[x, y];
        if (hex != null)
        {
            turnQueue.Peek()?.OnPress(hex);
        }
    }

    public void SelectAction(int byNumber) => turnQueue.Peek()?.SelectBehaviour(byNumber);

    public void Skip() => turnQueue.Peek()?.Skip();
}
