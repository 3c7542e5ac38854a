namespace Morvane.Model;

/// <summary>A daily quest of the catalogue with its progress counter; progress is never capped.</summary>
public partial class Quest(QuestData data)
{
    private QuestData data = data;

    public QuestData Data => data;
    public int ID => data.ID;
    public QuestKind Kind => data.Kind;

    public void GetSome() => GetSome(1);

    public void GetSome(int amount) => data.Acquired += amount;

    /// <summary>Counts one step and tells whether the goal is now reached.</summary>
    public bool Acquire()
    {
        data.Acquired++;
        return data.Acquired >= data.Required;
    }

    public void Reset() => data.Acquired = 0;

    /// <summary>Takes over the saved progress; everything else stays as the catalogue has it.</summary>
    /// <exception cref="ArgumentException">The record belongs to another quest.</exception>
    public void UpdateData(QuestData newData)
    {
        if (newData.ID != data.ID)
        {
            throw new ArgumentException("ID mismatch!", nameof(newData));
        }

        data.Acquired = newData.Acquired;
    }
}
