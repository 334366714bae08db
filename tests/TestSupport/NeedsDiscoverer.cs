using Xunit.Abstractions;
using Xunit.Sdk;

namespace DongXanh.TestSupport;

/// <summary>Finds the cases of a [Needs] test: one case without parameters, a theory's cases with them.</summary>
public sealed class NeedsDiscoverer(IMessageSink diagnosticMessageSink) : IXunitTestCaseDiscoverer
{
    private readonly FactDiscoverer _fact = new(diagnosticMessageSink);
    private readonly TheoryDiscoverer _theory = new(diagnosticMessageSink);

    public IEnumerable<IXunitTestCase> Discover(ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod, IAttributeInfo factAttribute) =>
        testMethod.Method.GetParameters().Any()
            ? _theory.Discover(discoveryOptions, testMethod, factAttribute)
            : _fact.Discover(discoveryOptions, testMethod, factAttribute);
}
