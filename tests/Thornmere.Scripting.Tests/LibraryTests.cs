/*
 * Runs one small expression per library through Run and compares the printed result, which shows
 * that the library is loaded and working; the ffi case instead expects require to fail and
 * newproxy to be nil.
 */
namespace Thornmere.Scripting.Tests;

public class LibraryTests : ScriptTest
{
    [Theory]
    [InlineData("return require('cjson').decode('{\"a\":[1,\"沼\"]}').a[2]", "沼")]
    [InlineData("return (require('cjson.safe').decode('{'))", "nil")]
    [InlineData("local lpeg = require('lpeg') return lpeg.C(lpeg.R('09')^1):match('42x')", "42")]
    [InlineData("return require('bit').bxor(12, 10)", "6")]
    [InlineData("return require('socket').udp():setsockname('127.0.0.1', 0)", "1")]
    [InlineData("return (pcall(require, 'ffi')), newproxy", "false nil")]
    [InlineData("return (Vector3(1, 2, 3) * 2).z", "6")]
    public void The_libraries_are_open(string code, string expected) => Assert.Equal(expected, Run(code));
}
