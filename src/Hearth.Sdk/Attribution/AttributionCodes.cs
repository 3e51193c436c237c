/*
 * AttributionService.Initialize passes one of these to InitCallback, testing for 104 first, then
 * 101, 102 and 103.
 */
namespace Hearth.Sdk.Attribution;

/// <summary>Codes the attribution service answers with.</summary>
public static class AttributionCodes
{
    public const int Success = 0;
    public const int NotPreInitialized = 101;
    public const int InvalidAppKey = 102;
    public const int KeyMismatch = 103;
    public const int AlreadyInitialized = 104;
}
