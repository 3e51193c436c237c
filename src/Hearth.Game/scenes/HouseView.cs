namespace Hearth.Game;

/// <summary>The follow camera of a house scene and its wall pull-in.</summary>
internal sealed record HouseView(CameraFollowCF2 Follow, NewCam Occlusion);
