using Swell.Engine;

namespace Swell.Game.UI;

/// <summary>The settings of a <see cref="UIScaleAnimation"/>, to copy from one element to another.</summary>
public sealed record UIScaleAnimationInfo(bool useRealTime, float delayTime, float animTime, bool scaleToInitScale, Vector3 deltaScale, AnimationCurve? animCurve);
