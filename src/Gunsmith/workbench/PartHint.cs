using Gunsmith.Platform;
using Gunsmith.Platform.UI;

namespace Gunsmith.Workbench;

/// <summary>The bench's short message line: why a held part did not move, shown for a few seconds.</summary>
public sealed class PartHint : Component
{
    /// <summary>Seconds a message stays up.</summary>
    public const float Seconds = 3f;

    public const string RemoveFirst = "Remove first: ";
    public const string PutBackFirst = "Put back first: ";

    private float left;

    /// <summary>The message now shown, empty when none.</summary>
    public string Message => GameObject.ActiveSelf ? GetComponent<Text>()?.text ?? "" : "";

    public void Show(string message)
    {
        if (GetComponent<Text>() is { } text) text.text = message;
        left = Seconds;
        GameObject.SetActive(true);
    }

    protected override void Update()
    {
        left -= Time.UnscaledDeltaTime;
        if (left <= 0f) GameObject.SetActive(false);
    }
}
