using Gunsmith.Platform;
using Gunsmith.Platform.UI;

namespace Gunsmith.Missions;

/// <summary>
/// Asks before a spending that would take the purse below zero: "This repair costs 1,749 coins; you have 0. Repair
/// anyway?". Yes goes on exactly as the spending would have without the question (the debt stays allowed); no
/// changes nothing. Lives on the main camera; without its panel nothing is asked.
/// </summary>
public sealed class SpendConfirm : Component
{
    /// <summary>The question's panel (over the whole screen, so nothing else takes a tap while it is up).</summary>
    public GameObject? panel;

    public Text? question;

    private Action? onYes;

    public bool IsOpen => panel is { ActiveSelf: true };

    /// <summary>The question now shown, empty when none is.</summary>
    public string Question => IsOpen && question is not null ? question.text : "";

    /// <summary>Whether paying <paramref name="cost"/> out of <paramref name="have"/> would leave less than nothing.</summary>
    public static bool GoesBelowZero(int have, int cost) => cost > 0 && (long)have - cost < 0;

    public static string RepairQuestion(int cost, int coins) =>
        "This repair costs " + NumberText.Whole(cost) + " coins; you have " + NumberText.Whole(coins) + ". Repair anyway?";

    public static string SkipQuestion(int gold, int have, bool wash) =>
        (wash ? "Finishing the wash now costs " : "Finishing this repair now costs ") + NumberText.Whole(gold) + " gold; you have "
        + NumberText.Whole(have) + ". Skip anyway?";

    /// <summary>
    /// Runs <paramref name="spend"/> at once when the purse covers <paramref name="cost"/> (or there is no question to
    /// ask here); otherwise asks <paramref name="text"/> and runs it on yes.
    /// </summary>
    public static void SpendOrAsk(Component asker, int have, int cost, Func<string> text, Action spend)
    {
        var confirm = asker.Runtime.MainCamera?.GameObject.GetComponent<SpendConfirm>();
        if (!GoesBelowZero(have, cost) || confirm?.panel is null || confirm.question is null)
        {
            spend();
            return;
        }
        confirm.Ask(text(), spend);
    }

    public void Ask(string text, Action yes)
    {
        if (question is not null) question.text = text;
        onYes = yes;
        panel?.SetActive(true);
    }

    /// <summary>The yes button: the spending goes ahead, as it would have without the question.</summary>
    public void Yes()
    {
        var spend = onYes;
        Close();
        spend?.Invoke();
    }

    /// <summary>The no button (and the back key): nothing happens.</summary>
    public void No() => Close();

    private void Close()
    {
        onYes = null;
        panel?.SetActive(false);
    }
}
