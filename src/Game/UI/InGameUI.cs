using System.Globalization;
using R3;
using Vantorel.Engine;
using Vantorel.Engine.Logging;
using Vantorel.Engine.UI;
using Vantorel.Utility;
using Vantorel.Variables;

namespace Vantorel.UI;

/// <summary>The heads-up display of a run: level numbers, the progress bar, the pick-up counter, floating praise and failure texts and the finger marker.</summary>
/// <remarks>It hides itself when it starts; content shows it when the run begins. Every subscription ends with its object.</remarks>
public partial class InGameUI : UIWindow
{
    /// <summary>Seconds without a pick-up after which the counter starts again from zero.</summary>
    private static readonly TimeSpan moneyResetDelay = TimeSpan.FromSeconds(0.5);

    /// <summary>The number of completed levels, source of the two level labels.</summary>
    public FloatVariable? completedLevels;

    /// <summary>Posted on the broker at each pick-up; its value is the amount just picked up.</summary>
    public FloatVariable? collectedCurrency;

    /// <summary>The run's progress bar.</summary>
    public Slider? progressBar;

    /// <summary>Shows the current level number.</summary>
    public TextLabel? currentLevelValue;

    /// <summary>Shows the next level number.</summary>
    public TextLabel? nextLevelValue;

    /// <summary>A marker shown while the screen is touched; may be left unset.</summary>
    public SceneObject? finger;

    /// <summary>The pick-up counter ("+{0}").</summary>
    public TextLabel? moneyText;

    /// <summary>The counter's animation, played on every pick-up.</summary>
    public TweenDriver? moneyAnim;

    /// <summary>The praise texts; the first one's height is where every floating text rises from.</summary>
    public List<TextLabel> perfectTexts = [];

    /// <summary>The failure texts.</summary>
    public List<TextLabel> badTexts = [];

    private readonly List<TextLabel> unusedPerfectTexts = [];
    private readonly List<TextLabel> unusedBadTexts = [];
    private float startYGood;
    private int totalMoney;

    /// <summary>Resets the progress bar and the level labels, then shows the window.</summary>
    public override void Show()
    {
        SetProgressBar();
        base.Show();
    }

    /// <summary>Hides the window.</summary>
    public override void Hide() => base.Hide();

    /// <summary>Floats up one of the praise texts, none repeated until each has been shown.</summary>
    public void ShowPerfectText() => ShowText(true);

    /// <summary>Floats up one of the failure texts, none repeated until each has been shown.</summary>
    public void ShowBadText() => ShowText(false);

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (perfectTexts is { Count: > 0 } && perfectTexts[0] is { } first)
        {
            startYGood = first.Transform.LocalPosition.Y;
        }
        else
        {
            Log.Warning($"InGameUI on {Name} has no praise text; floating texts rise from 0", this);
        }

        unusedPerfectTexts.Clear();
        unusedPerfectTexts.AddRange(perfectTexts ?? []);
        unusedBadTexts.Clear();
        unusedBadTexts.AddRange(badTexts ?? []);
        Deactivate(perfectTexts);
        Deactivate(badTexts);
        Hide();

        totalMoney = 0;
        var pickUps = MessageBroker.Receive<Variable>()
            .Of(collectedCurrency)
            .Select(this, static (_, ui) => ui.collectedCurrency!.Value);
        pickUps.Subscribe(this, static (amount, ui) => ui.CountPickUp(amount)).AddTo(this);
        pickUps.Debounce(moneyResetDelay).Subscribe(this, static (_, ui) => ui.totalMoney = 0).AddTo(this);

        if (finger is not null)
        {
            Observable.EveryUpdate()
                .Where(this, static (_, ui) => ui.Engine.Input.PointerWentDown)
                .Subscribe(this, static (_, ui) => ui.finger?.SetActive(true))
                .AddTo(this);
            Observable.EveryUpdate()
                .Where(this, static (_, ui) => ui.Engine.Input.PointerWentUp)
                .Subscribe(this, static (_, ui) => ui.finger?.SetActive(false))
                .AddTo(this);
        }
    }

    private void SetProgressBar()
    {
        if (progressBar is not null)
        {
            progressBar.Value = 0f;
            progressBar.MinValue = 0f;
            progressBar.MaxValue = 0.9f;
        }

        float level = completedLevels;
        currentLevelValue?.Text = level.ToString(CultureInfo.InvariantCulture);
        nextLevelValue?.Text = (level + 1f).ToString(CultureInfo.InvariantCulture);
    }

    private void CountPickUp(float amount)
    {
        moneyAnim?.Play();
        totalMoney += (int)amount;
        moneyText?.Text = string.Create(CultureInfo.InvariantCulture, $"+{totalMoney}");
    }

    private static void Deactivate(List<TextLabel>? texts)
    {
        for (var i = 0; i < (texts?.Count ?? 0); i++)
        {
            texts![i]?.SceneObject.SetActive(false);
        }
    }
}
