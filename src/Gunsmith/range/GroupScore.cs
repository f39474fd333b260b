namespace Gunsmith.Range;

/// <summary>Ring scores of the hits on paper in a visit: the best sum of five hits in a row is the "best group".</summary>
public sealed class GroupScore
{
    public const int Size = 5;
    public const int Max = 10 * Size;
    public const string Prefix = "Best group: ";
    public const string NoGroupText = "Best group: -";

    private readonly int[] last = new int[Size];
    private int count;
    private int sum;

    /// <summary>The best sum of <see cref="Size"/> hits in a row so far; 0 before the fifth hit.</summary>
    public int Best { get; private set; }

    /// <summary>The score of the latest hit.</summary>
    public int Latest { get; private set; }

    public int Hits => count;

    public void Add(int score)
    {
        int slot = count % Size;
        sum += score - last[slot];
        last[slot] = score;
        count++;
        Latest = score;
        if (count >= Size && sum > Best) Best = sum;
    }

    public void Reset()
    {
        Array.Clear(last);
        count = sum = Best = Latest = 0;
    }
}
