#!/usr/bin/env bash
# Usage: filter-offensive.sh [--unshown] CANDIDATES REVIEW [FLAGGED]
# Prints the words of CANDIDATES (one a line) that the offensive-word review lets stay.
# With --unshown, prints instead those of them that the game accepts but never shows unasked:
# a word decided "profane" and every inflection of it, by the same rule, unless the review
# keeps that inflection by name as an ordinary word.
# REVIEW is a tab-separated file of word, decision and reason (see offensive-review.tsv):
# a word decided "remove" goes, and so does every inflection of it (-s, -es, -ed, -d,
# -ing, -er, -ers, with a doubled last consonant, a dropped final e or y turned to i),
# unless the review keeps that inflection by name, as it does "japes" beside "jap".
# FLAGGED lists the words the profanity lists name; any candidate that is one of them,
# or an inflection of one that has no line of its own, must have a line in REVIEW, or the
# script names it and fails, so a new source cannot slip an unreviewed word onto the list.
set -euo pipefail

unshown=0
if [[ "${1:-}" == "--unshown" ]]; then
    unshown=1
    shift
fi
if [[ $# -lt 2 || $# -gt 3 ]]; then
    echo "usage: $0 [--unshown] CANDIDATES REVIEW [FLAGGED]" >&2
    exit 2
fi
candidates="$1"
review="$2"
flagged="${3:-/dev/null}"

LC_ALL=C awk -F'\t' -v review="$review" -v flagged="$flagged" -v unshown="$unshown" '
    # True when word is in set, or is an inflection of a word in set.
    function inflects(word, set,    n, i, suffix, stem) {
        if (word in set) { return 1 }
        n = split("s es d ed ing er ers", suffixes, " ")
        for (i = 1; i <= n; i++) {
            suffix = suffixes[i]
            if (length(word) <= length(suffix) + 1 || substr(word, length(word) - length(suffix) + 1) != suffix) {
                continue
            }
            stem = substr(word, 1, length(word) - length(suffix))
            if (stem in set || (stem "e") in set) { return 1 }
            if (substr(stem, length(stem)) == substr(stem, length(stem) - 1, 1) && substr(stem, 1, length(stem) - 1) in set) {
                return 1
            }
            if (suffix != "s" && substr(stem, length(stem)) == "i" && (substr(stem, 1, length(stem) - 1) "y") in set) {
                return 1
            }
        }
        return 0
    }
    BEGIN {
        while ((getline line < review) > 0) {
            if (line ~ /^#/ || line == "") { continue }
            split(line, field, "\t")
            if (field[2] == "remove") { removed[field[1]] = 1 }
            else if (field[2] == "keep" || field[2] == "profane") { kept[field[1]] = 1 }
            else { print "review: unknown decision \"" field[2] "\" for " field[1] > "/dev/stderr"; failed = 1 }
            if (field[2] == "keep") { ordinary[field[1]] = 1 }
            if (field[2] == "profane") { profane[field[1]] = 1 }
            reviewed[field[1]] = 1
        }
        # A flagged word with a line of its own answers for its inflections too.
        while ((getline line < flagged) > 0) {
            if (!(line in reviewed)) { pending[line] = 1 }
        }
    }
    {
        if (!($0 in reviewed) && inflects($0, pending)) {
            print "not reviewed: " $0 > "/dev/stderr"
            failed = 1
        }
        if (!($0 in kept) && inflects($0, removed)) { next }
        if (unshown && (($0 in ordinary) || !inflects($0, profane))) { next }
        print
    }
    END { exit failed }' "$candidates"
