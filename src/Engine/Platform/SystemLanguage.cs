/*
 * Numbers the two languages so that an unset value means English.
 */
namespace Engine.Platform;

public enum SystemLanguage
{
    English = 0,
    Russian = 1,
}
