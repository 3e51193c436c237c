namespace Hearth.Game;

/// <summary>The follow camera of a house scene and its wall pull-in.</summary>
public sealed record HouseView(CameraFollowCF2 Follow, NewCam Occlusion);
