using System.Numerics;
using R3;
using Vantorel.Engine.UI;

namespace Vantorel.Engine.Tests.UI;

/// <summary>A volume slider 800 wide in the middle of the window, with a fill and a handle, and a record of what it reports.</summary>
public sealed class SliderRangeTests : IDisposable
{
    private readonly UITestScene ui = new();
    private readonly Slider slider;
    private readonly RectLayout fill;
    private readonly RectLayout handle;
    private readonly List<string> heard = [];

    public SliderRangeTests()
    {
        var bar = ui.Image("volume", ui.Canvas.Transform, new Vector2(800f, 60f));
        slider = bar.SceneObject.AddComponent<Slider>();
        fill = ui.Engine.Scene.Create("fill", bar.Transform).AddComponent<RectLayout>().Stretch();
        handle = RectLayout.Create("handle", bar.Transform, new Vector2(0.5f, 0.5f), new Vector2(40f, 40f), Vector2.Zero);
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.onValueChanged.AddListener(value => heard.Add($"listener {value}"));
        slider.ValueChanged.Subscribe(value => heard.Add($"stream {value}")).AddTo(slider);
    }

    public void Dispose() => ui.Dispose();

    [Theory]
    // direction, value, fill from..to and handle along the slider's axis (0 at the left or the bottom)
    [InlineData(SliderDirection.LeftToRight, 0.25f, 0f, 0.25f, 0.25f)]
    [InlineData(SliderDirection.RightToLeft, 0.25f, 0.75f, 1f, 0.75f)]
    [InlineData(SliderDirection.BottomToTop, 0.25f, 0f, 0.25f, 0.25f)]
    [InlineData(SliderDirection.TopToBottom, 0.25f, 0.75f, 1f, 0.75f)]
    public void AReversedSlider_FillsFromItsFarEdge(SliderDirection direction, float value, float fillFrom, float fillTo, float handleAt)
    {
        slider.Direction = direction;

        slider.Value = value;

        var vertical = direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        float Along(Vector2 anchor) => vertical ? anchor.Y : anchor.X;
        Assert.Equal((fillFrom, fillTo), (Along(fill.AnchorMin), Along(fill.AnchorMax)));
        Assert.Equal((handleAt, handleAt), (Along(handle.AnchorMin), Along(handle.AnchorMax)));
    }

    [Theory]
    // a press at a window x over the slider (140 to 940)
    [InlineData(SliderDirection.LeftToRight, 340f, 0.25f)]
    [InlineData(SliderDirection.RightToLeft, 340f, 0.75f)]
    [InlineData(SliderDirection.RightToLeft, 940f, 0f)]
    public void APressOnAReversedSlider_CountsFromItsFarEdge(SliderDirection direction, float x, float value)
    {
        slider.Direction = direction;

        ui.PointerAt(x, 960f, press: true);

        Assert.Equal(value, slider.Value, 3);
    }

    [Fact]
    public void AChange_RunsTheListenersFirst_WithTheNewValue_AndOnlyWhenTheValueMoves()
    {
        slider.Value = 0.5f;
        slider.Value = 0.5f;
        slider.SetValueWithoutNotify(0.2f);
        slider.Value = 0.2f;
        slider.Value = 0.9f;

        Assert.Equal(["listener 0.5", "stream 0.5", "listener 0.9", "stream 0.9"], heard);
    }

    [Theory]
    // value 6 of 0..10, then the range changed: the value kept and what was reported
    [InlineData(0f, 4f, 4f, "4")]
    [InlineData(8f, 10f, 8f, "8")]
    [InlineData(0f, 20f, 6f, "")]
    [InlineData(10f, 2f, 10f, "10")] // the minimum raised past the value moves it; bounds the other way round then hold it
    public void ChangingTheRange_ClampsTheValueIntoIt_AndReportsTheMove(float min, float max, float kept, string reported)
    {
        slider.MaxValue = 10f;
        slider.Value = 6f;
        heard.Clear();

        slider.MinValue = min;
        slider.MaxValue = max;

        Assert.Equal(kept, slider.Value);
        Assert.Equal(reported.Length == 0 ? [] : new[] { $"listener {reported}", $"stream {reported}" }, heard);
    }
}
