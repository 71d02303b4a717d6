using Vantorel.Engine.Devices;
using Vantorel.Variables;

namespace Vantorel.Content.Assets;

/// <summary>One row of the run's answers: when <see cref="Message"/> is published, <see cref="Sound"/> plays and <see cref="Haptic"/> is felt.</summary>
public sealed record RunAnswer(Variable Message, AudioClip? Sound, HapticKind Haptic, float Volume = 0.7f);
